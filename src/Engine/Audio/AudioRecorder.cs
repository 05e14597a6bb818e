namespace Engine;

/// <summary>The headless host's audio output: remembers every sound played, in order, and the music, for tests to read.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    // Room for a long run's sounds, so that recording one inside a frame grows nothing.
    private readonly List<PlayedSound> _played = new(4096);

    /// <summary>The sounds played since the recorder was made or cleared, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The music looping now, or null.</summary>
    public AudioClip? Music { get; private set; }

    /// <inheritdoc/>
    public void Play(AudioClip clip, float volume, float pitch) => _played.Add(new PlayedSound(clip, volume, pitch, Time.TimeSinceStart));

    /// <inheritdoc/>
    public void SetMusic(AudioClip? loop) => Music = loop;

    /// <summary>Forgets the sounds played so far.</summary>
    public void Clear() => _played.Clear();
}
