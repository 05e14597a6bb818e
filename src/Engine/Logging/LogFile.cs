using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The plain-text log file: one entry per line as <c>2026-05-01 12:00:00.000Z WARNING text</c>,
/// in UTC, markup stripped. Further lines of a multi-line entry are indented to the text's
/// column, so every line that starts at the margin starts a new entry. A file that grows past
/// <see cref="RotationSize"/>, when opened or while written, is moved aside as <c>.1</c>, the
/// older ones moving up to <c>.2</c> and <c>.3</c>; the oldest beyond <see cref="KeptOldFiles"/> is deleted.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long RotationSize = 1024 * 1024;

    public const int KeptOldFiles = 3;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private StreamWriter _writer;
    private long _rotateAt = RotationSize;

    /// <summary>The file entries are appended to.</summary>
    public string FilePath => _path;

    private LogFile(string path)
    {
        _path = path;
        _writer = OpenWriter(path, out var replacedLink);
        ReplacedLink = replacedLink;
    }

    /// <summary>Whether a link stood at the file's name when it was opened; the log never writes through one.</summary>
    public bool ReplacedLink { get; }

    /// <summary>The name of the <paramref name="age"/>-th old file, 1 being the newest.</summary>
    public static string OldFilePath(string path, int age) => $"{path}.{age.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Opens <paramref name="path"/> for appending, creating it and its folder when missing. Throws on I/O failure.</summary>
    public static LogFile Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length > RotationSize)
        {
            MoveAside(path);
        }

        return new LogFile(path);
    }

    /// <summary>Appends one entry; <paramref name="text"/> has its line breaks normalised to line feeds. Throws on I/O failure.</summary>
    public void Write(DateTimeOffset time, LogSeverity severity, string text)
    {
        var prefix = $"{time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)} {Label(severity),-7} ";
        var indent = new string(' ', prefix.Length);
        var entry = new StringBuilder(prefix.Length + text.Length + 1);
        var first = true;
        foreach (var line in LogMarkup.Strip(text).Split('\n'))
        {
            entry.Append(first ? prefix : indent).Append(line).Append('\n');
            first = false;
        }

        _writer.Write(entry);
        if (_writer.BaseStream.Position > _rotateAt)
        {
            Rotate();
        }
    }

    public void Dispose() => _writer.Dispose();

    private static StreamWriter OpenWriter(string path, out bool replacedLink) =>
        new(AppendedFile.Open(path, out replacedLink), _utf8) { AutoFlush = true, NewLine = "\n" };

    private static void MoveAside(string path)
    {
        File.Delete(OldFilePath(path, KeptOldFiles));
        for (var age = KeptOldFiles - 1; age >= 1; age--)
        {
            if (File.Exists(OldFilePath(path, age)))
            {
                File.Move(OldFilePath(path, age), OldFilePath(path, age + 1));
            }
        }

        File.Move(path, OldFilePath(path, 1));
    }

    // A rotation that fails (a file held open elsewhere) keeps appending and tries again a megabyte later.
    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            MoveAside(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writer = OpenWriter(_path, out _);
            _rotateAt = _writer.BaseStream.Position + RotationSize;
            return;
        }

        _writer = OpenWriter(_path, out _);
        _rotateAt = RotationSize;
    }

    private static string Label(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => "WARNING",
        LogSeverity.Error => "ERROR",
        _ => "INFO",
    };
}
