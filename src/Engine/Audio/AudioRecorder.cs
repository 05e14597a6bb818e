namespace Engine;

/// <summary>The headless host's audio output: remembers every sound played, in order, for tests to read.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<PlayedSound> _played = [];

    /// <summary>The sounds played since the start or the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Records the sound with the scaled time it was played at; nothing is heard.</summary>
    public void Play(AudioClip clip, float volume, float pitch) => _played.Add(new PlayedSound(clip, volume, pitch, Time.TimeSinceStart));

    /// <summary>Forgets the sounds recorded so far.</summary>
    public void Clear() => _played.Clear();
}
