using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The plain-text log file: one entry per line as <c>2026-05-01 12:00:00.000Z WARNING text</c>,
/// in UTC, markup stripped. Further lines of a multi-line entry are indented to the text's
/// column, so every line that starts at the margin starts a new entry.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A file that has grown beyond this is moved aside when the next run opens it.</summary>
    public const long RotationSize = 1024 * 1024;

    public const string PreviousSuffix = ".old";

    private readonly StreamWriter _writer;

    private LogFile(StreamWriter writer) => _writer = writer;

    /// <summary>Opens <paramref name="path"/> for appending, creating it and its folder when missing. Throws on I/O failure.</summary>
    public static LogFile Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length > RotationSize)
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }

        return new LogFile(new StreamWriter(path, append: true, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true, NewLine = "\n" });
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
    }

    public void Dispose() => _writer.Dispose();

    private static string Label(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => "WARNING",
        LogSeverity.Error => "ERROR",
        _ => "INFO",
    };
}
