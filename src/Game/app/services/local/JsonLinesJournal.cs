using System.Text;
using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// Appends records to a file as JSON lines, each written whole and flushed as it happens, so a
/// killed process loses at most the line it was writing. A file that fails stops the journal
/// with one warning; the game goes on.
/// </summary>
internal sealed class JsonLinesJournal(string aPath) : IDisposable
{
    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    private FileStream? _stream;
    private bool _isFailed;

    public string Path { get; } = aPath;

    public void Append<T>(T aRecord)
    {
        if (_isFailed)
        {
            return;
        }

        try
        {
            var stream = _stream ??= Open();
            var line = JsonSerializer.SerializeToUtf8Bytes(aRecord, _options);
            var whole = new byte[line.Length + 1];
            line.CopyTo(whole, 0);
            whole[^1] = (byte)'\n';
            stream.Write(whole);
            stream.Flush();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isFailed = true;
            Dispose();
            Log.Warning($"Stopped writing '{Path}': {exception.Message}");
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var stream = AppendedFile.Open(Path, out var replacedLink);
        if (replacedLink)
        {
            Log.Warning($"'{Path}' was a link; it is replaced by a file of the game's own, and what it pointed to is left alone.");
        }

        if (stream.Length > 0 && !EndsWithNewLine())
        {
            // A line torn by a kill gets its end here, so the next record starts a line of its own.
            stream.Write(Encoding.UTF8.GetBytes("\n"));
        }

        return stream;
    }

    private bool EndsWithNewLine()
    {
        using var reader = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() == '\n';
    }
}
