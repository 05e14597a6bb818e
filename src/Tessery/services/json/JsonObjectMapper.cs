using System.Numerics;
using System.Reflection;
using Engine;

namespace Tessery.Json;

/// <summary>
/// Maps the public instance fields marked with <see cref="JsonFieldAttribute"/> to members of an
/// object and back. Fields of other types than those handled here are skipped.
/// </summary>
internal static class JsonObjectMapper
{
    public static TesJSONObject Serialize<T>(T aObject)
    {
        ArgumentNullException.ThrowIfNull(aObject);
        var result = new TesJSONObject();
        foreach (var (field, key) in MarkedFields(aObject.GetType()))
        {
            // Writing through the placeholder creates the member.
            Write(result[key], field.FieldType, field.GetValue(aObject));
        }

        return result;
    }

    public static T Deserialize<T>(TesJSONObject aData, T aObject)
    {
        ArgumentNullException.ThrowIfNull(aData);
        ArgumentNullException.ThrowIfNull(aObject);
        object target = aObject;
        foreach (var (field, key) in MarkedFields(target.GetType()))
        {
            if (TryRead(aData[key], field.FieldType, out var value))
            {
                field.SetValue(target, value);
            }
        }

        return (T)target;
    }

    private static IEnumerable<(FieldInfo Field, string Key)> MarkedFields(Type aType)
    {
        foreach (var field in aType.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<JsonFieldAttribute>() is { } attribute)
            {
                yield return (field, attribute.Key);
            }
        }
    }

    /// <summary>Chosen by the field's declared type, as reading is, so a field typed object is skipped whatever it holds.</summary>
    private static void Write(TesJSONItem aItem, Type aType, object? aValue)
    {
        if (aType == typeof(string))
        {
            aItem.Value = (string?)aValue;
        }
        else if (aType == typeof(int))
        {
            aItem.AsInt = (int)aValue!;
        }
        else if (aType == typeof(float))
        {
            aItem.AsFloat = (float)aValue!;
        }
        else if (aType == typeof(bool))
        {
            aItem.AsBool = (bool)aValue!;
        }
        else if (aType == typeof(Vector2))
        {
            aItem.AsVector2 = (Vector2)aValue!;
        }
        else if (aType == typeof(Vector3))
        {
            aItem.AsVector3 = (Vector3)aValue!;
        }
        else if (aType == typeof(Quaternion))
        {
            aItem.AsQuaternion = (Quaternion)aValue!;
        }
        else if (aType == typeof(Color))
        {
            aItem.AsColor = (Color)aValue!;
        }
        else if (aType == typeof(float[]))
        {
            WriteArray(aItem, (float[]?)aValue ?? [], static value => new TesJSONData(value));
        }
        else if (aType == typeof(int[]))
        {
            WriteArray(aItem, (int[]?)aValue ?? [], static value => new TesJSONData(value));
        }
        else if (aType.IsEnum)
        {
            aItem.Value = aValue!.ToString();
        }
    }

    private static void WriteArray<TElement>(TesJSONItem aItem, TElement[] aValues, Func<TElement, TesJSONData> aCreate)
    {
        if (aItem.AsArray is not { } array)
        {
            return;
        }

        foreach (var value in aValues)
        {
            array.Add(aCreate(value));
        }
    }

    /// <summary>False for a type that is not mapped and for an enumeration text that names no member; the field then keeps its value.</summary>
    private static bool TryRead(TesJSONItem aItem, Type aType, out object? aValue)
    {
        if (aType == typeof(string))
        {
            // An absent text stays absent.
            aValue = aItem.Value;
            return true;
        }

        aValue = aType switch
        {
            _ when aType == typeof(int) => aItem.AsInt,
            _ when aType == typeof(float) => aItem.AsFloat,
            _ when aType == typeof(bool) => aItem.AsBool,
            _ when aType == typeof(Vector2) => aItem.AsVector2,
            _ when aType == typeof(Vector3) => aItem.AsVector3,
            _ when aType == typeof(Quaternion) => aItem.AsQuaternion,
            _ when aType == typeof(Color) => aItem.AsColor,
            _ when aType == typeof(int[]) => ReadArray(aItem, static element => element.AsInt),
            _ when aType == typeof(float[]) => ReadArray(aItem, static element => element.AsFloat),
            { IsEnum: true } => ReadEnum(aItem, aType),
            _ => null,
        };
        return aValue is not null;
    }

    private static TElement[] ReadArray<TElement>(TesJSONItem aItem, Func<TesJSONItem, TElement> aRead) =>
        aItem.AsArray is { } array ? [.. array.Children.Select(aRead)] : [];

    /// <summary>The member the text names (or numbers); null, keeping the field's value, when it names none.</summary>
    private static object? ReadEnum(TesJSONItem aItem, Type aType)
    {
        var text = aItem.Value;
        if (text is null || !Enum.TryParse(aType, text, ignoreCase: false, out var member))
        {
            return null;
        }

        var isNumber = text.TrimStart() is [>= '0' and <= '9' or '-' or '+', ..];
        return isNumber && !Enum.IsDefined(aType, member) ? null : member;
    }
}
