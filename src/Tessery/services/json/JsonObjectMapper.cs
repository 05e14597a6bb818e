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
    /// <summary>Both directions of every mapped field type in one table, so writing and reading cannot drift apart.</summary>
    private static readonly Dictionary<Type, Conversion> _conversions = new()
    {
        [typeof(string)] = new(static (item, value) => item.Value = (string?)value, static item => item.Value),
        [typeof(int)] = new(static (item, value) => item.AsInt = (int)value!, static item => item.AsInt),
        [typeof(float)] = new(static (item, value) => item.AsFloat = (float)value!, static item => item.AsFloat),
        [typeof(bool)] = new(static (item, value) => item.AsBool = (bool)value!, static item => item.AsBool),
        [typeof(Vector2)] = new(static (item, value) => item.AsVector2 = (Vector2)value!, static item => item.AsVector2),
        [typeof(Vector3)] = new(static (item, value) => item.AsVector3 = (Vector3)value!, static item => item.AsVector3),
        [typeof(Quaternion)] = new(static (item, value) => item.AsQuaternion = (Quaternion)value!, static item => item.AsQuaternion),
        [typeof(Color)] = new(static (item, value) => item.AsColor = (Color)value!, static item => item.AsColor),
        [typeof(int[])] = new(
            static (item, value) => WriteArray(item, (int[]?)value ?? [], static element => new TesJSONData(element)),
            static item => ReadArray(item, static element => element.AsInt)),
        [typeof(float[])] = new(
            static (item, value) => WriteArray(item, (float[]?)value ?? [], static element => new TesJSONData(element)),
            static item => ReadArray(item, static element => element.AsFloat)),
    };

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

    /// <summary>
    /// Chosen by the field's declared type, as reading is, so a field typed object is skipped
    /// whatever it holds. An absent array is written as an empty one.
    /// </summary>
    private static void Write(TesJSONItem aItem, Type aType, object? aValue)
    {
        if (_conversions.TryGetValue(aType, out var conversion))
        {
            conversion.Write(aItem, aValue);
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
        if (_conversions.TryGetValue(aType, out var conversion))
        {
            // A string may legitimately read as null: an absent text stays absent.
            aValue = conversion.Read(aItem);
            return true;
        }

        aValue = aType.IsEnum ? ReadEnum(aItem, aType) : null;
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

    private readonly record struct Conversion(Action<TesJSONItem, object?> Write, Func<TesJSONItem, object?> Read);
}
