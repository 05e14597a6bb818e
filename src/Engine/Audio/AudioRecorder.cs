namespace Engine;

/// <summary>The headless host's audio output: remembers every sound played, in order, and the music, for tests to read.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<PlayedSound> _played = [];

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
