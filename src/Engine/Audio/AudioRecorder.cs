namespace Engine;

/// <summary>The headless host's audio output: remembers every sound played, in order, for tests to read.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<PlayedSound> _played = [];

    public IReadOnlyList<PlayedSound> Played => _played;

    public void Play(AudioClip clip, float volume, float pitch) => _played.Add(new PlayedSound(clip, volume, pitch, Time.TimeSinceStart));

    public void Clear() => _played.Clear();
}
