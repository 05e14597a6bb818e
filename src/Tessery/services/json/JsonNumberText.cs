using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tessery.Json;

/// <summary>
/// The text forms of the numbers and booleans a data item holds, and the round-trip tests the
/// binary writer uses to pick a compact tag.
/// </summary>
internal static class JsonNumberText
{
    private const string FloatFormat = "G7";
    private const string DoubleFormat = "G15";
    private const NumberStyles FloatStyles = NumberStyles.Number | NumberStyles.AllowCurrencySymbol;

    // Documents are written on phones with any locale, so numbers are read with fixed US rules
    // (after "," has become "."); built by hand because globalisation data may be absent.
    private static readonly NumberFormatInfo _readFormat = CreateReadFormat();

    public static int ParseInt(string? aText) =>
        int.TryParse(aText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float ParseFloat(string? aText) =>
        float.TryParse(aText?.Replace(',', '.'), FloatStyles, _readFormat, out var value) ? value : 0f;

    public static double ParseDouble(string? aText) =>
        double.TryParse(aText?.Replace(',', '.'), FloatStyles, _readFormat, out var value) ? value : 0d;

    public static bool ParseBool(string? aText) => bool.TryParse(aText, out var value) && value;

    public static string FormatInt(int aValue) => aValue.ToString(CultureInfo.InvariantCulture);

    public static string FormatFloat(float aValue) => aValue.ToString(FloatFormat, CultureInfo.CurrentCulture);

    public static string FormatDouble(double aValue) => aValue.ToString(DoubleFormat, CultureInfo.CurrentCulture);

    public static string FormatBool(bool aValue) => aValue ? bool.TrueString : bool.FalseString;

    /// <summary>Whether <paramref name="aText"/> is exactly the text <see cref="FormatInt"/> gives for its own value.</summary>
    public static bool IsIntText(string? aText, out int aValue)
    {
        Span<char> buffer = stackalloc char[16];
        return int.TryParse(aText, NumberStyles.Integer, CultureInfo.InvariantCulture, out aValue)
            && aValue.TryFormat(buffer, out var length, default, CultureInfo.InvariantCulture)
            && buffer[..length].SequenceEqual(aText);
    }

    public static bool IsFloatText(string? aText, out float aValue)
    {
        Span<char> buffer = stackalloc char[32];
        aValue = 0f;
        if (!CouldBeFormattedNumber(aText))
        {
            return false;
        }

        aValue = ParseFloat(aText);
        return aValue.TryFormat(buffer, out var length, FloatFormat, CultureInfo.CurrentCulture)
            && buffer[..length].SequenceEqual(aText);
    }

    public static bool IsDoubleText(string? aText, out double aValue)
    {
        Span<char> buffer = stackalloc char[40];
        aValue = 0d;
        if (!CouldBeFormattedNumber(aText))
        {
            return false;
        }

        aValue = ParseDouble(aText);
        return aValue.TryFormat(buffer, out var length, DoubleFormat, CultureInfo.CurrentCulture)
            && buffer[..length].SequenceEqual(aText);
    }

    /// <summary>Only the two texts <see cref="FormatBool"/> gives are read back to themselves.</summary>
    public static bool IsBoolText(string? aText, out bool aValue)
    {
        aValue = aText == bool.TrueString;
        return aValue || aText == bool.FalseString;
    }

    /// <summary>
    /// Whether the text starts the way a formatted number does (a digit, the negative sign, or a
    /// not-a-number or infinity symbol); saves parsing and formatting the many texts that cannot round-trip.
    /// </summary>
    private static bool CouldBeFormattedNumber([NotNullWhen(true)] string? aText)
    {
        if (string.IsNullOrEmpty(aText))
        {
            return false;
        }

        var format = NumberFormatInfo.CurrentInfo;
        return char.IsAsciiDigit(aText[0])
            || aText.StartsWith(format.NegativeSign, StringComparison.Ordinal)
            || aText == format.NaNSymbol
            || aText == format.PositiveInfinitySymbol;
    }

    private static NumberFormatInfo CreateReadFormat()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.CurrencySymbol = "$";
        return NumberFormatInfo.ReadOnly(format);
    }
}
