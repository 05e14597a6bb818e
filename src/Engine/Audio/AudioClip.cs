namespace Engine;

/// <summary>
/// A sound held as samples in memory: floats from −1 to 1, channels interleaved. Clips are made
/// by the game (procedurally or from decoded files); the host uploads each one the first time it plays.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int sampleRate, int channels, bool ducksMusic)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        DucksMusic = ducksMusic;
    }

    /// <summary>The name the game gave the clip, for logs and recordings.</summary>
    public string Name { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo (left first).</summary>
    public int Channels { get; }

    /// <summary>Every sample, channels interleaved, each between −1 and 1.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Whether the music is turned down while this clip plays, so that a loud moment stands out.</summary>
    public bool DucksMusic { get; }

    /// <summary>A clip of the given samples, copied and clamped to −1..1.</summary>
    /// <exception cref="ArgumentException">Empty samples, or a count that is not a whole number of frames.</exception>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1, bool ducksMusic = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (samples.IsEmpty || samples.Length % channels != 0)
        {
            throw new ArgumentException($"A clip needs a whole, non-zero number of {channels}-channel frames; got {samples.Length} samples.", nameof(samples));
        }

        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
        }

        return new AudioClip(name, copy, sampleRate, channels, ducksMusic);
    }

    /// <summary>
    /// A mono clip of <paramref name="seconds"/> whose sample at time t (seconds from the start)
    /// is <paramref name="sampleAt"/>(t): a tone, a chirp, a burst of seeded noise.
    /// </summary>
    public static AudioClip Generate(string name, float seconds, Func<float, float> sampleAt, int sampleRate = 22050, bool ducksMusic = false)
    {
        ArgumentNullException.ThrowIfNull(sampleAt);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = sampleAt(i / (float)sampleRate);
        }

        return Create(name, samples, sampleRate, ducksMusic: ducksMusic);
    }

    /// <inheritdoc cref="Name"/>
    public override string ToString() => Name;
}
