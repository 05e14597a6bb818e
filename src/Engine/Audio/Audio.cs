namespace Engine;

/// <summary>
/// Plays sounds. The host decides where they go (<see cref="Output"/>): the desktop host plays them
/// on the sound device, the headless host records them. While <see cref="Muted"/>, nothing is played.
/// </summary>
public static class Audio
{
    /// <summary>The lowest and highest pitch a sound may be played at; beyond them it is clamped.</summary>
    public const float MinPitch = 0.25f;
    /// <inheritdoc cref="MinPitch"/>
    public const float MaxPitch = 4f;

    static Audio() => ProcessState.Register(Reset);

    /// <summary>Silences every sound played from now on, for the player's sound switch.</summary>
    public static bool Muted { get; set; }

    /// <summary>Where sounds go; hosts set it. A recorder until a host says otherwise.</summary>
    public static IAudioOutput Output { get; set; } = new AudioRecorder();

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1) and <paramref name="pitch"/>
    /// (1 is normal; 2 an octave up and twice as fast). Sounds overlap; a silent or muted play is dropped.
    /// </summary>
    public static void Play(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (Muted || volume <= 0f)
        {
            return;
        }

        Output.Play(clip, volume, float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f);
    }

    private static void Reset()
    {
        Muted = false;
        Output = new AudioRecorder();
    }
}
