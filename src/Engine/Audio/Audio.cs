namespace Engine;

/// <summary>
/// Plays sounds and one looping piece of music. The host decides where they go (<see cref="Output"/>):
/// the desktop host plays them on the sound device, the headless host records them. While
/// <see cref="Muted"/>, nothing is heard; <see cref="Volume"/> scales everything.
/// </summary>
public static class Audio
{
    /// <summary>The lowest pitch a sound may be played at; below it, it is clamped.</summary>
    public const float MinPitch = 0.25f;

    /// <summary>The highest pitch a sound may be played at; above it, it is clamped.</summary>
    public const float MaxPitch = 4f;

    /// <summary>How loud the music plays at full <see cref="Volume"/>, so that it sits under the effects.</summary>
    public const float MusicLoudness = 0.35f;

    /// <summary>The share of its level the music keeps while a clip that <see cref="AudioClip.DucksMusic"/> plays.</summary>
    public const float DuckedShare = 0.3f;

    /// <summary>Seconds the music takes to come back up after a ducking clip ends.</summary>
    public const float DuckRelease = 0.5f;

    private static IAudioOutput _output = new AudioRecorder();
    private static float _volume = 1f;
    private static float _duckedUntil = float.NegativeInfinity;

    static Audio() => ProcessState.Register(Reset);

    /// <summary>Silences every sound played from now on, and the music, for the player's sound switch.</summary>
    public static bool Muted { get; set; }

    /// <summary>The player's volume, 0 to 1, applied to every sound and to the music; out-of-range values are clamped.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Where sounds go; hosts set it. A recorder until a host says otherwise. A new output takes over the music.</summary>
    public static IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _output = value;
            value.SetMusic(Music);
        }
    }

    /// <summary>The music that loops, or null for none.</summary>
    public static AudioClip? Music { get; private set; }

    /// <summary>
    /// How loud the music is now, 0 to 1: silent while muted, else <see cref="Volume"/> × <see cref="MusicLoudness"/>,
    /// lowered to <see cref="DuckedShare"/> while a ducking clip plays and eased back over <see cref="DuckRelease"/>.
    /// Outputs read it every frame. Ducking runs in real time, so it ends on time in a paused game too.
    /// </summary>
    public static float MusicLevel => Muted || Music is null ? 0f : _volume * MusicLoudness * DuckShare(Time.UnscaledTimeSinceStart);

    /// <summary>Loops <paramref name="loop"/> from its start as the music, replacing the music playing.</summary>
    public static void PlayMusic(AudioClip loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Music = loop;
        _output.SetMusic(loop);
    }

    /// <summary>Stops the music.</summary>
    public static void StopMusic()
    {
        Music = null;
        _output.SetMusic(null);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1, then scaled by <see cref="Volume"/>) and
    /// <paramref name="pitch"/> (1 is normal; 2 an octave up and twice as fast). Sounds overlap; a silent or muted play is dropped.
    /// </summary>
    public static void Play(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        volume = (float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f) * _volume;
        if (Muted || volume <= 0f)
        {
            return;
        }

        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f;
        if (clip.DucksMusic)
        {
            _duckedUntil = MathF.Max(_duckedUntil, Time.UnscaledTimeSinceStart + (clip.Length / pitch));
        }

        _output.Play(clip, volume, pitch);
    }

    private static float DuckShare(float now)
    {
        if (now < _duckedUntil)
        {
            return DuckedShare;
        }

        var release = (now - _duckedUntil) / DuckRelease;
        return release >= 1f ? 1f : DuckedShare + ((1f - DuckedShare) * release);
    }

    private static void Reset()
    {
        Muted = false;
        _volume = 1f;
        _duckedUntil = float.NegativeInfinity;
        Music = null;
        _output = new AudioRecorder();
    }
}
