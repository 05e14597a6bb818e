using System.Collections;

namespace Engine;

/// <summary>
/// The headless host's audio output: remembers the latest sounds played, in order, and the music,
/// for tests to read. Only the latest <see cref="Capacity"/> are kept, so that a long headless run
/// (a soak, a replay of a long session) holds no more memory the longer it plays, and recording a
/// sound inside a frame allocates nothing.
/// </summary>
public sealed class AudioRecorder : IAudioOutput
{
    /// <summary>How many of the latest sounds <see cref="Played"/> holds; older ones are forgotten.</summary>
    public const int Capacity = 1024;

    private readonly PlayedSound[] _ring = new PlayedSound[Capacity];
    private int _oldest;
    private int _count;

    /// <summary>A recorder that has heard nothing yet.</summary>
    public AudioRecorder() => Played = new Latest(this);

    /// <summary>The sounds played since the recorder was made or cleared, oldest first, at most the latest <see cref="Capacity"/>.</summary>
    public IReadOnlyList<PlayedSound> Played { get; }

    /// <summary>The music looping now, or null.</summary>
    public AudioClip? Music { get; private set; }

    /// <inheritdoc/>
    public void Play(AudioClip clip, float volume, float pitch)
    {
        var sound = new PlayedSound(clip, volume, pitch, Time.TimeSinceStart);
        if (_count < Capacity)
        {
            _ring[(_oldest + _count++) % Capacity] = sound;
            return;
        }

        _ring[_oldest] = sound;
        _oldest = (_oldest + 1) % Capacity;
    }

    /// <inheritdoc/>
    public void SetMusic(AudioClip? loop) => Music = loop;

    /// <summary>Forgets the sounds played so far.</summary>
    public void Clear()
    {
        Array.Clear(_ring);
        (_oldest, _count) = (0, 0);
    }

    /// <summary>The recorder's ring read oldest first.</summary>
    private sealed class Latest(AudioRecorder aRecorder) : IReadOnlyList<PlayedSound>
    {
        public int Count => aRecorder._count;

        public PlayedSound this[int index]
        {
            get
            {
                ArgumentOutOfRangeException.ThrowIfNegative(index);
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
                return aRecorder._ring[(aRecorder._oldest + index) % Capacity];
            }
        }

        public IEnumerator<PlayedSound> GetEnumerator()
        {
            for (var index = 0; index < Count; index++)
            {
                yield return this[index];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
