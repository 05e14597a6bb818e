/*
 * Moves marked fields between an object and the preferences by reflection. Serialize and
 * Deserialize both walk MarkedFields, then hand each field to Write or TryRead, which choose the
 * stored form from the field's declared type. Int, float and bool use the numeric entries; the
 * other supported types become text in ToText and come back through TryDecode. Those two type
 * lists must stay in step, because a type known to ToText alone would be written but not restored.
 * The public text helpers carry the vector, rotation and number formats both directions rely on.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine;
using Tessery.Extensions;

namespace Tessery.Prefs;

/// <summary>
/// Copies the <see cref="PrefsKeyAttribute"/> fields of an object to and from the platform
/// preferences. Writing does not save the store; the caller does. Parse failures never raise.
/// </summary>
public static class TesPrefs
{
    /// <summary>
    /// Separates vector components and numeric array elements when reading. The vector writers have
    /// the blank inside their format strings, so a change here must be made there too.
    /// </summary>
    private const char _blank = ' ';

    // Text arrays are joined by a bar, so elements may hold blanks.
    private const char _textSeparator = '|';

    // Numbers are read the en-US way whatever the culture, with the comma taken as a point.
    private const NumberStyles _numberStyles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowTrailingSign | NumberStyles.AllowDecimalPoint
        | NumberStyles.AllowThousands | NumberStyles.AllowCurrencySymbol;

    private static readonly NumberFormatInfo _enUs = CreateEnUsFormat();

    /// <summary>Writes every marked public instance field of T (not of the run-time type) under its key.</summary>
    public static void Serialize<T>(T aObject)
        where T : class
    {
        foreach (var (field, key) in MarkedFields<T>())
        {
            Write(key, field.FieldType, field.GetValue(aObject));
        }
    }

    /// <summary>
    /// Reads every marked field back. An absent key leaves the field exactly as it was, so a field
    /// keeps its constructor value until something has been stored.
    /// </summary>
    public static void Deserialize<T>(T aObject)
        where T : class
    {
        foreach (var (field, key) in MarkedFields<T>())
        {
            // The current value goes in to serve as the fallback. Stored text that cannot be
            // decoded, such as an unknown enum name, makes TryRead return false and the field
            // keeps its value.
            if (Preferences.HasKey(key) && TryRead(key, field.FieldType, field.GetValue(aObject), out var value))
            {
                // The class constraint on T matters here: with a struct, SetValue would change a
                // boxed copy and the caller would see nothing.
                field.SetValue(aObject, value);
            }
        }
    }

    /// <summary>
    /// Uses the current culture, so (1.5, 2) may be written as "1,5 2"; ParseFloat accepts either
    /// decimal sign when it is read back.
    /// </summary>
    public static string Vec2ToStr(Vector2 aValue) => string.Format(CultureInfo.CurrentCulture, "{0} {1}", aValue.X, aValue.Y);

    public static string Vec3ToStr(Vector3 aValue) => string.Format(CultureInfo.CurrentCulture, "{0} {1} {2}", aValue.X, aValue.Y, aValue.Z);

    public static string QuatToStr(Quaternion aValue) => string.Format(CultureInfo.CurrentCulture, "{0} {1} {2} {3}", aValue.X, aValue.Y, aValue.Z, aValue.W);

    /// <summary>
    /// Fewer than two parts give zero, and extra parts are ignored. A part that does not parse
    /// becomes 0 by itself, so "3 x" gives (3, 0).
    /// </summary>
    public static Vector2 StrToVec2(string? aValue)
    {
        var parts = Parts(aValue);
        return parts.Length < 2 ? Vector2.Zero : new Vector2(ParseFloat(parts[0]), ParseFloat(parts[1]));
    }

    public static Vector3 StrToVec3(string? aValue)
    {
        var parts = Parts(aValue);
        return parts.Length < 3 ? Vector3.Zero : new Vector3(ParseFloat(parts[0]), ParseFloat(parts[1]), ParseFloat(parts[2]));
    }

    /// <summary>
    /// Short or missing text gives the identity, meaning no rotation, where the vector readers fall
    /// back to zero. The parts are read in the X, Y, Z, W order that QuatToStr writes.
    /// </summary>
    public static Quaternion StrToQuat(string? aValue)
    {
        var parts = Parts(aValue);
        return parts.Length < 4
            ? Quaternion.Identity
            : new Quaternion(ParseFloat(parts[0]), ParseFloat(parts[1]), ParseFloat(parts[2]), ParseFloat(parts[3]));
    }

    /// <summary>Commas become points, then en-US rules without exponent or parentheses; 0 when that fails or there is no text.</summary>
    public static float ParseFloat(string? aValue) => (float)ParseDouble(aValue);

    /// <summary>
    /// "1,5" becomes "1.5" and reads as 1.5. A comma used for grouping does not survive: "1,234.5"
    /// becomes "1.234.5", which has two points, fails to parse and gives 0.
    /// </summary>
    public static double ParseDouble(string? aValue) =>
        double.TryParse(aValue?.Replace(',', '.'), _numberStyles, _enUs, out var value) ? value : 0d;

    private static IEnumerable<(FieldInfo Field, string Key)> MarkedFields<T>()
    {
        // Inherited public fields are included; a marked field that is not public is passed over
        // without notice.
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<PrefsKeyAttribute>() is { } attribute)
            {
                yield return (field, attribute.Key);
            }
        }
    }

    private static void Write(string aKey, Type aType, object? aValue)
    {
        // Both the value and the declared type must match, so an object field that happens to hold
        // an int is not stored as a number. ToText then rejects it as well and nothing is written.
        switch (aValue)
        {
            case int number when aType == typeof(int):
                Preferences.SetInt(aKey, number);
                return;
            case float number when aType == typeof(float):
                Preferences.SetFloat(aKey, number);
                return;
            case bool flag when aType == typeof(bool):
                Preferences.SetInt(aKey, flag ? 1 : 0);
                return;
        }

        // Null text means an unsupported type, and no key is created for it. A null string or
        // array still gets a key, with empty text, and reads back as empty instead of null.
        if (ToText(aType, aValue) is { } text)
        {
            Preferences.SetString(aKey, text);
        }
    }

    /// <summary>The stored text of every string-encoded type; null for a type that is skipped.</summary>
    private static string? ToText(Type aType, object? aValue) => aValue switch
    {
        _ when aType == typeof(string) => (string?)aValue ?? string.Empty,
        long number when aType == typeof(long) => number.ToString(CultureInfo.InvariantCulture),
        Vector2 vector when aType == typeof(Vector2) => Vec2ToStr(vector),
        Vector3 vector when aType == typeof(Vector3) => Vec3ToStr(vector),
        Quaternion rotation when aType == typeof(Quaternion) => QuatToStr(rotation),
        Color color when aType == typeof(Color) => color.ToHex(),
        Enum value when aType.IsEnum => value.ToString(),
        _ when aType == typeof(float[]) => Join((float[]?)aValue, _blank),
        _ when aType == typeof(int[]) => Join((int[]?)aValue, _blank),
        _ when aType == typeof(string[]) => Join((string[]?)aValue, _textSeparator),
        _ => null,
    };

    private static bool TryRead(string aKey, Type aType, object? aCurrent, [NotNullWhen(true)] out object? aValue)
    {
        aValue = null;
        if (aType == typeof(int))
        {
            aValue = Preferences.GetInt(aKey, (int)aCurrent!);
        }
        else if (aType == typeof(float))
        {
            aValue = Preferences.GetFloat(aKey, (float)aCurrent!);
        }
        else if (aType == typeof(bool))
        {
            // Write stores 1 or 0, but any number above zero reads as true.
            aValue = Preferences.GetInt(aKey, (bool)aCurrent! ? 1 : 0) > 0;
        }
        else if (ToText(aType, aCurrent) is { } currentText)
        {
            // ToText does two jobs here: a null result marks an unsupported type, and otherwise
            // its text is the default handed to GetString.
            return TryDecode(aType, Preferences.GetString(aKey, currentText), out aValue);
        }

        return aValue is not null;
    }

    private static bool TryDecode(Type aType, string aText, [NotNullWhen(true)] out object? aValue)
    {
        // Only an unknown enum name or an unsupported type gives null and so leaves the field
        // alone. Other bad text still yields a value, such as 0 for a long or zero for a vector.
        // Enum names are case-sensitive.
        aValue = aType switch
        {
            _ when aType == typeof(string) => aText,
            _ when aType == typeof(long) => long.TryParse(aText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0L,
            _ when aType == typeof(Vector2) => StrToVec2(aText),
            _ when aType == typeof(Vector3) => StrToVec3(aText),
            _ when aType == typeof(Quaternion) => StrToQuat(aText),
            _ when aType == typeof(Color) => (Color)DecodeColor(aText),
            _ when aType.IsEnum => Enum.TryParse(aType, aText, ignoreCase: false, out var member) ? member : null,
            _ when aType == typeof(float[]) => Split(aText, _blank, ParseFloat),
            _ when aType == typeof(int[]) => Split(aText, _blank, ParseInt),
            _ when aType == typeof(string[]) => Split(aText, _textSeparator, static aPart => aPart),
            _ => null,
        };
        return aValue is not null;
    }

    // Colours are written as bare RRGGBB; the hex reader wants a "#", so one is put back.
    private static Color32 DecodeColor(string aText) => aText.Contains(_blank, StringComparison.Ordinal) || aText.StartsWith('#')
        ? aText.ToColor()
        : ("#" + aText).ToColor();

    /// <summary>
    /// Null gives no parts, so the length checks in the callers pick their defaults without a null
    /// test.
    /// </summary>
    private static string[] Parts(string? aValue) => aValue?.Split(_blank) ?? [];

    /// <summary>
    /// A bad element becomes 0 and keeps its place, so "4 x 6" reads as 4, 0, 6.
    /// </summary>
    private static int ParseInt(string aPart) => int.TryParse(aPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static string Join<TElement>(TElement[]? aValues, char aSeparator) =>
        aValues is null ? string.Empty : string.Join(aSeparator, aValues.Select(static aValue => string.Format(CultureInfo.CurrentCulture, "{0}", aValue)));

    /// <summary>
    /// Empty text needs its own case because splitting it returns one empty part, which would turn
    /// an empty number array into a single 0.
    /// </summary>
    private static TElement[] Split<TElement>(string aText, char aSeparator, Func<string, TElement> aParse) =>
        aText.Length == 0 ? [] : Array.ConvertAll(aText.Split(aSeparator), aPart => aParse(aPart));

    private static NumberFormatInfo CreateEnUsFormat()
    {
        // The invariant format is read-only and setting its symbol would throw, hence the clone.
        // With the dollar sign set, "$1.5" reads as 1.5.
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.CurrencySymbol = "$";
        return format;
    }
}
