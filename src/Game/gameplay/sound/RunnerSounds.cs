using Engine;

/// <summary>
/// The runner's sound effects, synthesised when a level is first built (or the first time each is
/// played, outside a level): no recorded assets.
/// Noise is a hash of the sample's time, so every clip is the same on every run.
/// </summary>
public static class RunnerSounds
{
    private static readonly Lazy<AudioClip> _pickup = new(() => AudioClip.Generate("pickup", 0.16f, PickupAt));
    private static readonly Lazy<AudioClip> _plank = new(() => AudioClip.Generate("plank", 0.18f, PlankAt));
    private static readonly Lazy<AudioClip> _hammer = new(() => AudioClip.Generate("hammer", 0.2f, HammerAt));
    private static readonly Lazy<AudioClip> _crash = new(() => AudioClip.Generate("crash", 0.6f, CrashAt));
    private static readonly Lazy<AudioClip> _roar = new(() => AudioClip.Generate("roar", 1.3f, RoarAt, ducksMusic: true));
    private static readonly Lazy<AudioClip> _throw = new(() => AudioClip.Generate("throw", 0.28f, ThrowAt));
    private static readonly Lazy<AudioClip> _hit = new(() => AudioClip.Generate("hit", 0.2f, HitAt));
    private static readonly Lazy<AudioClip> _win = new(() => AudioClip.Generate("win", 0.9f, WinAt));
    private static readonly Lazy<AudioClip> _splash = new(() => AudioClip.Generate("splash", 0.5f, SplashAt));
    private static readonly Lazy<AudioClip> _defeat = new(() => AudioClip.Generate("defeat", 1f, DefeatAt));

    /// <summary>Synthesises every clip not made yet, so that a level built with it plays its first sounds without making them.</summary>
    public static void Synthesize()
    {
        foreach (var clip in (ReadOnlySpan<Lazy<AudioClip>>)[_pickup, _plank, _hammer, _crash, _roar, _throw, _hit, _win, _defeat])
        {
            _ = clip.Value;
        }
    }

    /// <summary>A bright two-note blip as an item lands on the cart.</summary>
    public static AudioClip Pickup => _pickup.Value;

    /// <summary>A hollow wooden knock as a bridge plank is laid.</summary>
    public static AudioClip Plank => _plank.Value;

    /// <summary>Stone on wood: a thud with a click on top.</summary>
    public static AudioClip Hammer => _hammer.Value;

    /// <summary>A rumbling burst as the hero falls apart.</summary>
    public static AudioClip Crash => _crash.Value;

    /// <summary>The mammoth's trumpeting roar, which the music ducks under.</summary>
    public static AudioClip Roar => _roar.Value;

    /// <summary>The whoosh of a thrown spear.</summary>
    public static AudioClip Throw => _throw.Value;

    /// <summary>A spear striking home.</summary>
    public static AudioClip Hit => _hit.Value;

    /// <summary>A rising fanfare of four notes.</summary>
    public static AudioClip Win => _win.Value;

    /// <summary>A wet burst with a bubble rising out of it, as a piece drops into the river.</summary>
    public static AudioClip Splash => _splash.Value;

    /// <summary>Three falling notes.</summary>
    public static AudioClip Defeat => _defeat.Value;

    private static float PickupAt(float t)
    {
        var frequency = t < 0.06f ? 988f : 1319f;
        return 0.45f * Synth.Envelope(t, 0.003f, 14f) * ((0.8f * Synth.Tone(frequency, t)) + (0.2f * Synth.Tone(frequency * 2f, t)));
    }

    private static float PlankAt(float t) =>
        Synth.Envelope(t, 0.002f, 28f) * ((0.55f * Synth.Tone(190f - (200f * t), t)) + (0.25f * Synth.Tone(420f, t)) + (0.2f * Synth.Noise(t) * MathF.Exp(-t * 90f)));

    private static float HammerAt(float t) =>
        Synth.Envelope(t, 0.002f, 22f) * ((0.6f * Synth.Tone(110f, t)) + (0.4f * Synth.Noise(t) * MathF.Exp(-t * 60f)));

    private static float CrashAt(float t) =>
        Synth.Envelope(t, 0.004f, 6f) * ((0.55f * Synth.Noise(t) * MathF.Exp(-t * 4f)) + (0.45f * Synth.Tone(55f + (40f * MathF.Exp(-t * 8f)), t)));

    // A buzzing sawtooth that swells and sags, with a vibrato that grows as it goes.
    private static float RoarAt(float t)
    {
        var swell = MathF.Sin(MathF.PI * Math.Min(t / 1.3f, 1f));
        var frequency = 150f + (70f * swell) + (6f * t * Synth.Tone(7f, t));
        var saw = (2f * ((frequency * t) % 1f)) - 1f;
        return 0.4f * swell * ((0.7f * saw) + (0.3f * Synth.Tone(frequency * 0.5f, t)) + (0.15f * Synth.Noise(t)));
    }

    private static float ThrowAt(float t)
    {
        var swell = MathF.Sin(MathF.PI * Math.Min(t / 0.28f, 1f));
        return 0.35f * swell * ((0.7f * Synth.Noise(t)) + (0.3f * Synth.Tone(300f + (900f * t), t)));
    }

    private static float SplashAt(float t) =>
        Synth.Envelope(t, 0.004f, 7f) * ((0.6f * Synth.Noise(t) * MathF.Exp(-t * 5f)) + (0.3f * Synth.Tone(380f + (500f * t), t) * MathF.Exp(-t * 14f)));

    private static float HitAt(float t) =>
        Synth.Envelope(t, 0.002f, 18f) * ((0.6f * Synth.Tone(320f - (800f * t), t)) + (0.4f * Synth.Noise(t) * MathF.Exp(-t * 50f)));

    private static float WinAt(float t) => Notes(t, [523.25f, 659.25f, 783.99f, 1046.5f], 0.16f, 0.4f);

    private static float DefeatAt(float t) => Notes(t, [392f, 329.63f, 261.63f], 0.26f, 0.48f);

    // Each note starts one step after the last and rings on under the next.
    private static float Notes(float t, ReadOnlySpan<float> notes, float step, float volume)
    {
        var sum = 0f;
        for (var i = 0; i < notes.Length; i++)
        {
            var local = t - (i * step);
            if (local >= 0f)
            {
                sum += Synth.Envelope(local, 0.005f, i == notes.Length - 1 ? 3f : 7f) * ((0.75f * Synth.Tone(notes[i], local)) + (0.25f * Synth.Tone(notes[i] * 2f, local)));
            }
        }

        return volume * sum;
    }
}
