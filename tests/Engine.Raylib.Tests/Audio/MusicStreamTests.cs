/*
 * Checks the WAV bytes written for a small stereo clip, field by field at their fixed offsets, and
 * then the samples themselves.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Tests.Audio;

public sealed class MusicStreamTests
{
    [Fact]
    public void A_clip_becomes_a_canonical_16_bit_wav_file_for_the_decoder()
    {
        var clip = AudioClip.Create("stereo", [0f, 1f, -1f, 0.5f], 8000, channels: 2);
        // A 44-byte header, then four samples of two bytes each.
        var file = new byte[44 + 8];

        MusicStream.WriteWav(clip, file);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        // Format 1 is PCM; 2 channels of 2 bytes make a 4-byte frame, and 8000 frames a second
        // give 32000 bytes a second.
        Assert.Equal((1, 2, 8000, 32000, 4, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)),
            BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)),
            BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)),
            BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34))));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        // Samples scale by 32767, so -1 gives -32767 rather than short.MinValue, and 0.5 gives
        // 16383.5, rounded to 16384.
        short[] samples = [0, short.MaxValue, -short.MaxValue, 16384];
        Assert.Equal(samples, Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + (2 * i)))));
    }
}
