/*
 * Splits a colour into hue, saturation and value and builds it back, treating hue as a circle of
 * six sectors. FromColor drops alpha, so the caller hands ToColor the one it wants.
 */
using Engine;

namespace Tessery.Extensions;

/// <summary>Hue, saturation and value (each 0–1) to and from colours.</summary>
internal static class Hsv
{
    public static (float Hue, float Saturation, float Value) FromColor(Color aColor)
    {
        var max = MathF.Max(aColor.r, MathF.Max(aColor.g, aColor.b));
        var min = MathF.Min(aColor.r, MathF.Min(aColor.g, aColor.b));
        var delta = max - min;
        var saturation = max > 0f ? delta / max : 0f;
        // Greys have no hue, and returning here also avoids dividing by a zero delta.
        if (delta <= 0f)
        {
            return (0f, saturation, max);
        }

        float sector;
        // Exact comparison works because max is a copy of one of the channels.
        if (max == aColor.r)
        {
            sector = (aColor.g - aColor.b) / delta;
        }
        else if (max == aColor.g)
        {
            sector = 2f + ((aColor.b - aColor.r) / delta);
        }
        else
        {
            sector = 4f + ((aColor.r - aColor.g) / delta);
        }

        var hue = sector / 6f;
        // Red with more blue than green gives a negative sector: (1, 0, 0.5) gives −0.5, which
        // wraps to hue 0.917.
        return (hue < 0f ? hue + 1f : hue, saturation, max);
    }

    public static Color ToColor(float aHue, float aSaturation, float aValue, float aAlpha)
    {
        // Dropping the whole part wraps the hue, so 1.25 acts as 0.25 and −0.25 as 0.75.
        var scaled = (aHue - MathF.Floor(aHue)) * 6f;
        // Rounding can bring scaled to exactly 6; the remainder sends that back to sector 0.
        var sector = (int)MathF.Floor(scaled) % 6;
        var fraction = scaled - MathF.Floor(scaled);
        // p is the lowest channel, q falls and t rises across the sector. Hue 0.25 at full
        // saturation and value has sector 1, fraction 0.5 and q 0.5, giving (0.5, 1, 0).
        var p = aValue * (1f - aSaturation);
        var q = aValue * (1f - (aSaturation * fraction));
        var t = aValue * (1f - (aSaturation * (1f - fraction)));
        return sector switch
        {
            0 => new Color(aValue, t, p, aAlpha),
            1 => new Color(q, aValue, p, aAlpha),
            2 => new Color(p, aValue, t, aAlpha),
            3 => new Color(p, q, aValue, aAlpha),
            4 => new Color(t, p, aValue, aAlpha),
            _ => new Color(aValue, p, q, aAlpha),
        };
    }
}
