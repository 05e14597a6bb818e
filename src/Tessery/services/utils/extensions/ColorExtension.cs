/*
 * Converts colours to and from text and adjusts them. Float colours pass through ToColor32 to
 * become bytes, both for hex output and when blank-separated text is parsed. The brightness and
 * saturation changes go through Hsv, scale one component there and convert back.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Tessery.Extensions;

/// <summary>Colour conversions: hexadecimal text, alpha, brightness and saturation.</summary>
public static class ColorExtension
{
    /// <summary>Red, green, blue and optionally alpha as two upper-case hex digits each, no "#".</summary>
    public static string ToHex(this Color32 aColor, bool aIncludeAlpha = false)
    {
        // Eight is the longest result; (255, 128, 0) gives "FF8000".
        var text = new StringBuilder(8);
        text.Append(aColor.r.ToString("X2", CultureInfo.InvariantCulture))
            .Append(aColor.g.ToString("X2", CultureInfo.InvariantCulture))
            .Append(aColor.b.ToString("X2", CultureInfo.InvariantCulture));
        if (aIncludeAlpha)
        {
            text.Append(aColor.a.ToString("X2", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    public static string ToHex(this Color aColor, bool aIncludeAlpha = false) => ToColor32(aColor).ToHex(aIncludeAlpha);

    /// <summary>
    /// Text with a "#" is read as hex pairs RRGGBB[AA] ("0x" and "#" removed); other text as four
    /// blank-separated floats on the 0–1 scale, where an unreadable part counts as 1.
    /// </summary>
    public static Color32 ToColor(this string aHex)
    {
        // Only "#" selects hex reading; text with just "0x" falls through to the float form.
        if (aHex.Contains('#', StringComparison.Ordinal))
        {
            var digits = aHex.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
            // Alpha is read only from exactly eight digits: "#FF800080" has alpha 128, "#FF8000"
            // is opaque.
            var alpha = digits.Length == 8 ? HexByte(digits, 6) : (byte)255;
            return new Color32(HexByte(digits, 0), HexByte(digits, 2), HexByte(digits, 4), alpha);
        }

        var parts = aHex.Split(' ');
        // Too few parts give transparent black. Parts after the fourth are ignored, and a doubled
        // blank makes an empty part, which reads as 1.
        if (parts.Length < 4)
        {
            return new Color32(0, 0, 0, 0);
        }

        return ToColor32(new Color(UnitOrOne(parts[0]), UnitOrOne(parts[1]), UnitOrOne(parts[2]), UnitOrOne(parts[3])));
    }

    public static Color SetAlpha(this Color aColor, float aAlpha) => aColor with { a = aAlpha };

    public static Color ChangeBrightness(this Color aColor, float aBrightnessFactor, float? aAlpha = null)
    {
        var (hue, saturation, value) = Hsv.FromColor(aColor);
        // The clamp stops a large factor pushing the value past 1. Without aAlpha the result is
        // opaque, whatever alpha aColor had.
        return Hsv.ToColor(hue, saturation, Math.Clamp(value * aBrightnessFactor, 0f, 1f), aAlpha ?? 1f);
    }

    public static Color ChangeSaturation(this Color aColor, float aSaturationFactor, float? aAlpha = null)
    {
        var (hue, saturation, value) = Hsv.FromColor(aColor);
        // A grey has saturation 0, so it stays grey with any finite factor.
        return Hsv.ToColor(hue, Math.Clamp(saturation * aSaturationFactor, 0f, 1f), value, aAlpha ?? 1f);
    }

    /// <summary>Each channel clamped to 0–1, scaled to 255 and rounded.</summary>
    public static Color32 ToColor32(Color aColor) => new(ToByte(aColor.r), ToByte(aColor.g), ToByte(aColor.b), ToByte(aColor.a));

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float aChannel) => (byte)MathF.Round(Math.Clamp(aChannel, 0f, 1f) * 255f);

    /// <summary>
    /// A pair that runs past the end or is not hex gives 0 instead of throwing.
    /// </summary>
    private static byte HexByte(string aDigits, int aIndex) =>
        aIndex + 2 <= aDigits.Length && byte.TryParse(aDigits.AsSpan(aIndex, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : (byte)0;

    private static float UnitOrOne(string aText) =>
        float.TryParse(aText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 1f;
}
