using System.Globalization;
using Engine;

namespace Tessery.Json;

/// <summary>
/// Colours as text: "#RRGGBB" or "#RRGGBBAA" (an optional "0x" is ignored), or four numbers
/// separated by spaces. Every colour read passes through 8 bits per channel.
/// </summary>
internal static class JsonColorText
{
    private const int EightDigits = 8;

    public static Color Parse(string? aText) =>
        aText?.Contains('#', StringComparison.Ordinal) == true ? ParseHex(aText) : ParseNumbers(aText ?? string.Empty);

    /// <summary>"#RRGGBBAA", which <see cref="Parse"/> reads back exactly for any 8-bit colour.</summary>
    public static string Format(Color aColor) =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(aColor.r):X2}{ToByte(aColor.g):X2}{ToByte(aColor.b):X2}{ToByte(aColor.a):X2}");

    private static Color ParseHex(string aText)
    {
        var digits = aText.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
        var alpha = digits.Length == EightDigits ? HexPair(digits, 3) : byte.MaxValue;
        return new Color(HexPair(digits, 0) / 255f, HexPair(digits, 1) / 255f, HexPair(digits, 2) / 255f, alpha / 255f);
    }

    private static Color ParseNumbers(string aText)
    {
        var parts = aText.Split(' ');
        if (parts.Length < 4)
        {
            return new Color(0f, 0f, 0f, 0f);
        }

        return Quantize(new Color(NumberOrOne(parts[0]), NumberOrOne(parts[1]), NumberOrOne(parts[2]), NumberOrOne(parts[3])));
    }

    /// <summary>The pair of hexadecimal digits at <paramref name="aIndex"/>; 0 when it is missing or malformed.</summary>
    private static byte HexPair(string aDigits, int aIndex)
    {
        var start = aIndex * 2;
        return start + 2 <= aDigits.Length
            && byte.TryParse(aDigits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? value
            : (byte)0;
    }

    private static float NumberOrOne(string aPart) =>
        float.TryParse(aPart, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : 1f;

    private static Color Quantize(Color aColor) =>
        new(ToByte(aColor.r) / 255f, ToByte(aColor.g) / 255f, ToByte(aColor.b) / 255f, ToByte(aColor.a) / 255f);

    private static byte ToByte(float aComponent) =>
        float.IsNaN(aComponent) ? (byte)0 : (byte)MathF.Round(Math.Clamp(aComponent, 0f, 1f) * 255f);
}
