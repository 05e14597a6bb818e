using System.Numerics;

namespace Engine;

/// <summary>A colour of four floats, each nominally 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1f)
{
    /// <summary>Opaque white, (1, 1, 1).</summary>
    public static Color White => new(1f, 1f, 1f);
    /// <summary>Opaque black, (0, 0, 0).</summary>
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>Fully transparent black, (0, 0, 0, 0).</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    /// <summary>Opaque pure red, (1, 0, 0).</summary>
    public static Color Red => new(1f, 0f, 0f);
    /// <summary>Opaque pure green, (0, 1, 0).</summary>
    public static Color Green => new(0f, 1f, 0f);
    /// <summary>Opaque pure blue, (0, 0, 1).</summary>
    public static Color Blue => new(0f, 0f, 1f);
    /// <summary>Opaque yellow with a touch less green than pure, (1, 0.92, 0.016).</summary>
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    /// <summary>Opaque middle grey, (0.5, 0.5, 0.5).</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Component-wise blend, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        // Without the clamp, a t of 1.5 would run past the end colour by half the difference.
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(from, to, t);
    }

    /// <summary>Component-wise blend; a <paramref name="t"/> outside [0, 1] carries on past the ends.</summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(from.r + ((to.r - from.r) * t), from.g + ((to.g - from.g) * t), from.b + ((to.b - from.b) * t), from.a + ((to.a - from.a) * t));

    /// <summary>Component-wise product, alpha included: how a tint darkens a colour.</summary>
    public static Color operator *(Color left, Color right) => new(left.r * right.r, left.g * right.g, left.b * right.b, left.a * right.a);

    /// <summary>Every component, alpha included, times <paramref name="factor"/>.</summary>
    public static Color operator *(Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a * factor);

    /// <summary>Component-wise sum, alpha included; not clamped.</summary>
    public static Color operator +(Color left, Color right) => new(left.r + right.r, left.g + right.g, left.b + right.b, left.a + right.a);

    /// <summary>The same colour with alpha <paramref name="alpha"/>.</summary>
    public readonly Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>The components as (r, g, b, a).</summary>
    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Each byte divided by 255.</summary>
    public static implicit operator Color(Color32 color) => new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
}
