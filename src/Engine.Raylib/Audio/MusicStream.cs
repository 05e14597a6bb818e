using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One looping piece of music streamed to the sound device. The clip is handed to raylib as a WAV file in
/// native memory, which its decoder reads while the music plays, so the memory lives as long as the stream.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    private const int BitsPerSample = 16;
    private const int HeaderSize = 44;

    private readonly byte* _wav;
    private Music _music;

    private MusicStream(AudioClip clip, byte* wav, Music music)
    {
        Clip = clip;
        _wav = wav;
        _music = music;
    }

    public AudioClip Clip { get; }

    /// <summary>Starts <paramref name="clip"/> looping at silence; null when raylib cannot decode it.</summary>
    public static MusicStream? Start(AudioClip clip)
    {
        var size = HeaderSize + (clip.Samples.Length * sizeof(short));
        var wav = (byte*)NativeMemory.Alloc((nuint)size);
        WriteWav(clip, new Span<byte>(wav, size));
        Music music;
        fixed (byte* fileType = ".wav\0"u8)
        {
            music = LoadMusicStreamFromMemory((sbyte*)fileType, wav, size);
        }

        if (!IsMusicValid(music))
        {
            NativeMemory.Free(wav);
            Log.Warning($"The music '{clip.Name}' could not be played.");
            return null;
        }

        music.Looping = true;
        SetMusicVolume(music, 0f);
        PlayMusicStream(music);
        return new MusicStream(clip, wav, music);
    }

    /// <summary>Tops up the device's buffers and follows <see cref="Audio.MusicLevel"/>; call every frame.</summary>
    public void Update()
    {
        SetMusicVolume(_music, Audio.MusicLevel);
        UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        UnloadMusicStream(_music);
        NativeMemory.Free(_wav);
    }

    /// <summary>A canonical 16-bit PCM WAV file of <paramref name="clip"/>.</summary>
    internal static void WriteWav(AudioClip clip, Span<byte> file)
    {
        var samples = clip.Samples;
        var dataSize = samples.Length * sizeof(short);
        var blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], BitsPerSample);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(file[(HeaderSize + (i * sizeof(short)))..], Pcm16.From(samples[i]));
        }
    }
}
