namespace Engine.Raylib;

/// <summary>What an image export actually left on disk: a full disk reports success and leaves an empty or cut-off file.</summary>
public static class WrittenPng
{
    private static readonly byte[] _signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The smallest whole PNG: the signature, a header chunk and an end chunk.</summary>
    private const int SmallestFile = 8 + 25 + 12;

    /// <summary>Why the file at <paramref name="path"/> is not a whole PNG, or null when it is.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return "no file was written";
            }

            if (file.Length < SmallestFile)
            {
                return $"only {file.Length} bytes were written (is the disk full?)";
            }

            using var stream = file.OpenRead();
            Span<byte> head = stackalloc byte[8];
            stream.ReadExactly(head);
            stream.Seek(-12, SeekOrigin.End);
            Span<byte> tail = stackalloc byte[12];
            stream.ReadExactly(tail);
            if (!head.SequenceEqual(_signature))
            {
                return "the file written is not a PNG";
            }

            // A cut-off image lacks its end chunk, "IEND".
            return tail[4..8].SequenceEqual("IEND"u8) ? null : "the image was cut off (is the disk full?)";
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
    }
}
