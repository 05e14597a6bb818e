using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the engine's sounds on the sound device. Each clip is uploaded the first time it plays,
/// with a few voices so that quick repeats overlap instead of cutting each other off. Without a
/// device (a server, a virtual display) the game runs silently after one warning.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    private const int BitsPerSample = 16;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = [];
    private MusicStream? _music;

    private RaylibAudioOutput(bool hasDevice) => HasDevice = hasDevice;

    public bool HasDevice { get; }

    /// <summary>Opens the default sound device; when there is none, the output stays silent and says so once.</summary>
    public static RaylibAudioOutput Open()
    {
        InitAudioDevice();
        var ready = IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("No sound device could be opened; the game plays without sound.");
        }

        return new RaylibAudioOutput(ready);
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!HasDevice)
        {
            return;
        }

        if (!_clips.TryGetValue(clip, out var voices))
        {
            voices = Upload(clip);
            _clips.Add(clip, voices);
        }

        var voice = voices.Next();
        SetSoundVolume(voice, volume);
        SetSoundPitch(voice, pitch);
        PlaySound(voice);
    }

    public void SetMusic(AudioClip? loop)
    {
        if (!HasDevice || _music?.Clip == loop)
        {
            return;
        }

        _music?.Dispose();
        _music = loop is null ? null : MusicStream.Start(loop);
    }

    /// <summary>Keeps the music streaming at its level; call every frame.</summary>
    public void Update() => _music?.Update();

    public void Dispose()
    {
        _music?.Dispose();
        _music = null;
        foreach (var voices in _clips.Values)
        {
            voices.Unload();
        }

        _clips.Clear();
        if (HasDevice)
        {
            CloseAudioDevice();
        }
    }

    private static unsafe ClipVoices Upload(AudioClip clip)
    {
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = Pcm16.From(samples[i]);
        }

        fixed (short* data = pcm)
        {
            // The sound takes its own copy of the data, converted to the device's format.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = BitsPerSample,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return new ClipVoices(LoadSoundFromWave(wave));
        }
    }

    /// <summary>A clip's sound and its aliases, which share its samples but play on their own.</summary>
    private sealed class ClipVoices
    {
        private readonly Sound[] _voices = new Sound[VoicesPerClip];
        private int _next;

        public ClipVoices(Sound sound)
        {
            _voices[0] = sound;
            for (var i = 1; i < _voices.Length; i++)
            {
                _voices[i] = LoadSoundAlias(sound);
            }
        }

        /// <summary>A voice that is not playing, else the one started longest ago.</summary>
        public Sound Next()
        {
            for (var i = 0; i < _voices.Length; i++)
            {
                var index = (_next + i) % _voices.Length;
                if (!IsSoundPlaying(_voices[index]))
                {
                    _next = (index + 1) % _voices.Length;
                    return _voices[index];
                }
            }

            var oldest = _voices[_next];
            _next = (_next + 1) % _voices.Length;
            return oldest;
        }

        public void Unload()
        {
            for (var i = 1; i < _voices.Length; i++)
            {
                UnloadSoundAlias(_voices[i]);
            }

            UnloadSound(_voices[0]);
        }
    }
}
