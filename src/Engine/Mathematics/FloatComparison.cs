namespace Engine;

/// <summary>Comparisons of floats that tolerate rounding.</summary>
public static class FloatComparison
{
    /// <summary>
    /// Whether <paramref name="a"/> and <paramref name="b"/> are equal but for rounding: closer
    /// than a millionth of the larger magnitude, or than eight of the smallest float steps near 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
