/// <summary>The building blocks of the game's synthesised sounds and music.</summary>
public static class Synth
{
    /// <summary>The sample rate every synthesised clip is made at.</summary>
    public const int SampleRate = 22050;

    /// <summary>Seeded noise from −1 to 1, one value per sample: the same clip on every run.</summary>
    public static float Noise(float t)
    {
        var n = (uint)(t * SampleRate) * 0x9E3779B1u;
        n ^= n >> 15;
        n *= 0x85EBCA77u;
        n ^= n >> 13;
        return (n / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>A sine tone of <paramref name="frequency"/> hertz at <paramref name="t"/> seconds.</summary>
    public static float Tone(float frequency, float t) => MathF.Sin(MathF.Tau * frequency * t);

    /// <summary>A soft start of <paramref name="attack"/> seconds, so the clip does not click, then an exponential fall.</summary>
    public static float Envelope(float t, float attack, float decay) => MathF.Min(1f, t / attack) * MathF.Exp(-t * decay);
}
