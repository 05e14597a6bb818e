namespace Engine.Raylib;

/// <summary>The sound device's sample format: signed 16-bit integers.</summary>
internal static class Pcm16
{
    /// <summary>A clip sample (−1 to 1) as a 16-bit one.</summary>
    public static short From(float sample) => (short)MathF.Round(sample * short.MaxValue);
}
