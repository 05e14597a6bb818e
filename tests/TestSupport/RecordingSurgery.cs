using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace TestSupport;

/// <summary>
/// Changes a recording file the way a test needs, from its documented layout alone (a header
/// line, then blocks of a 32-bit length, the first 8 bytes of the payload's SHA-256, and the
/// payload): bytes replaced with the blocks' checksums made good again, as a recording written
/// that way would be, or bytes flipped without, as damage would leave them.
/// </summary>
public static class RecordingSurgery
{
    /// <summary>The record of a random source's seed: its kind, its name's length and its name; the seed's four bytes follow.</summary>
    public static byte[] SeedRecordOf(string source) => [0x40, (byte)source.Length, .. Encoding.UTF8.GetBytes(source)];

    /// <summary>A text setting as the start block holds it: the name's length, the name, the value's length, the value.</summary>
    public static byte[] SettingOf(string name, string value) =>
        [(byte)name.Length, .. Encoding.UTF8.GetBytes(name), (byte)value.Length, .. Encoding.UTF8.GetBytes(value)];

    /// <summary>Replaces every <paramref name="find"/> in the blocks' payloads with <paramref name="replace"/> (of the same length) and makes the blocks' checksums match again; how many were replaced.</summary>
    public static int Replace(string path, byte[] find, byte[] replace)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(replace.Length, find.Length);
        var bytes = File.ReadAllBytes(path);
        var replaced = 0;
        foreach (var (start, length) in Blocks(bytes))
        {
            var payload = bytes.AsSpan(start, length);
            for (var at = payload.IndexOf(find); at >= 0; at = payload.IndexOf(find))
            {
                replace.CopyTo(payload[at..]);
                replaced++;
            }

            SHA256.HashData(payload)[..8].CopyTo(bytes, start - 8);
        }

        File.WriteAllBytes(path, bytes);
        return replaced;
    }

    /// <summary>Changes the seed recorded for <paramref name="source"/>, keeping the file whole otherwise.</summary>
    public static void ChangeSeed(string path, string source)
    {
        var bytes = File.ReadAllBytes(path);
        var record = SeedRecordOf(source);
        var at = bytes.AsSpan().IndexOf(record);
        if (at < 0)
        {
            throw new InvalidOperationException($"No seed of {source} in {path}.");
        }

        var seed = bytes.AsSpan(at + record.Length, 4);
        byte[] changed = [.. record, .. BitConverter.GetBytes(BinaryPrimitives.ReadInt32LittleEndian(seed) ^ 0x5A5A5A5A)];
        Replace(path, [.. record, .. seed], changed);
    }

    /// <summary>Flips one byte in the middle of the payload of block <paramref name="block"/> (from 0), leaving its checksum as it was.</summary>
    public static void Damage(string path, int block)
    {
        var bytes = File.ReadAllBytes(path);
        var (start, length) = Blocks(bytes).ElementAt(block);
        bytes[start + (length / 2)] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Cuts the file <paramref name="bytes"/> short of its end, as a game killed while writing leaves it.</summary>
    public static void CutShort(string path, int bytes)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(file.Length - bytes);
    }

    /// <summary>The payloads' start and length in the file, in order.</summary>
    public static IEnumerable<(int Start, int Length)> Blocks(byte[] bytes)
    {
        var position = Array.IndexOf(bytes, (byte)'\n') + 1;
        while (position + 12 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position));
            yield return (position + 12, length);
            position += 12 + length;
        }
    }
}
