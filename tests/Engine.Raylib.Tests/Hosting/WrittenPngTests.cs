/*
 * Writes whole, damaged or no bytes to a path in a temporary folder and expects WrittenPng.Problem
 * to describe what is wrong there, or to return null for a complete PNG.
 */
namespace Engine.Raylib.Tests.Hosting;

public sealed class WrittenPngTests : IDisposable
{
    /// <summary>A whole 1 × 1 PNG, 69 bytes.</summary>
    private static readonly byte[] _whole = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGP4z8AAAAMBAQDJ/pLvAAAAAElFTkSuQmCC");

    private readonly string _folder = Directory.CreateTempSubdirectory("png-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string?> Files => new()
    {
        { "whole", null },
        { "empty", "only 0 bytes were written (is the disk full?)" },
        { "header only", "only 30 bytes were written (is the disk full?)" },
        { "cut before its end", "the image was cut off (is the disk full?)" },
        { "not a picture", "the file written is not a PNG" },
        { "missing", "no file was written" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void What_was_written_is_checked_rather_than_the_exports_word(string aKind, string? aProblem)
    {
        var path = Path.Combine(_folder, "shot.png");
        // Dropping the last 12 of the 69 bytes removes exactly the closing IEND chunk, so 57 bytes
        // count as cut off, while 30 bytes end inside the IHDR chunk and count as too few. The 60
        // x's outnumber both, so it is their content that fails them, not their length.
        byte[]? bytes = aKind switch
        {
            "whole" => _whole,
            "empty" => [],
            "header only" => _whole[..30],
            "cut before its end" => _whole[..^12],
            "not a picture" => [.. Enumerable.Repeat((byte)'x', 60)],
            _ => null,
        };
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        Assert.Equal(aProblem, WrittenPng.Problem(path));
    }
}
