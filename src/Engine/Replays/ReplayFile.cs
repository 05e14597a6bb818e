using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// The layout of a recording file: the line <c>MAMMOTHRUN-REPLAY &lt;format&gt;</c>, then blocks,
/// each its payload's length (32 bits), the first 8 bytes of the payload's SHA-256 and the
/// payload. The first block is the start (settings and files as the session read them at
/// start-up), every later one a second or so of records (<see cref="ReplayRecordKind"/>). Blocks
/// are written whole, so a game that stops without closing its recording leaves every block but
/// the one it was filling, and a block whose hash does not match was changed or damaged.
/// </summary>
internal static class ReplayFile
{
    public const string Magic = "MAMMOTHRUN-REPLAY";
    public const int FormatVersion = 1;
    public const int BlockHeaderLength = 12;
    public const int HashLength = 8;

    public static readonly byte[] FileHeader = Encoding.ASCII.GetBytes($"{Magic} {FormatVersion}\n");

    /// <summary>Writes <paramref name="payload"/> as one block; allocates nothing.</summary>
    public static void WriteBlock(Stream stream, ReadOnlySpan<byte> payload)
    {
        Span<byte> header = stackalloc byte[BlockHeaderLength];
        BinaryPrimitives.WriteInt32LittleEndian(header, payload.Length);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, hash);
        hash[..HashLength].CopyTo(header[4..]);
        stream.Write(header);
        stream.Write(payload);
    }

    public static bool HashMatches(ReadOnlySpan<byte> payload, ReadOnlySpan<byte> expected)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, hash);
        return hash[..HashLength].SequenceEqual(expected);
    }
}
