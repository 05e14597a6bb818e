using Engine;

namespace Content;

/// <summary>The game's sounds, synthesised once when first played.</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _tap = new(() => AudioClip.Generate("tap", 0.09f, Tap));

    /// <summary>A short, bright blip for a button tap.</summary>
    public static AudioClip TapClip => _tap.Value;

    // A tone sliding down from 880 Hz that dies away fast, with a soft start so it does not click.
    private static float Tap(float t)
    {
        var frequency = 880f - (2400f * t);
        var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 45f);
        return 0.6f * envelope * MathF.Sin(MathF.Tau * frequency * t);
    }
}
