/*
 * Holds a colour as floats that the constructor and operators leave unclamped, so sums and
 * products may pass 1 until the conversion to Color32 clamps them. Arithmetic and blending treat
 * alpha like the other channels.
 */
using System.Numerics;

namespace Engine;

/// <summary>A colour of four floats, each nominally 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Component-wise blend, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        // Without the clamp, a t of 1.5 would run past the end colour by half the difference.
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(from, to, t);
    }

    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(from.r + ((to.r - from.r) * t), from.g + ((to.g - from.g) * t), from.b + ((to.b - from.b) * t), from.a + ((to.a - from.a) * t));

    public static Color operator *(Color left, Color right) => new(left.r * right.r, left.g * right.g, left.b * right.b, left.a * right.a);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f has alpha 0.5, so use WithAlpha afterwards to keep the
    /// opacity.
    /// </summary>
    public static Color operator *(Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a * factor);

    public static Color operator +(Color left, Color right) => new(left.r + right.r, left.g + right.g, left.b + right.b, left.a + right.a);

    public readonly Color WithAlpha(float alpha) => this with { a = alpha };

    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>
    /// Implicit because every byte fits the 0 to 1 range, 255 becoming exactly 1; the way back
    /// rounds and is explicit.
    /// </summary>
    public static implicit operator Color(Color32 color) => new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
}
