using System.Diagnostics;

namespace Engine;

/// <summary>
/// The log sink: info, warning and error entries with an optional context object (the object
/// the entry is about; its name is shown beside the text). Every entry goes to the subscribers
/// of <see cref="Logged"/> with its markup intact, to the console when <see cref="WriteToConsole"/>
/// is on (see <see cref="LogConsole"/>), and to the log file once <see cref="AppendToFile"/> has
/// opened one (see <see cref="LogFile"/>). Safe to call from any thread; logging never throws
/// because a console or file cannot be written.
/// </summary>
public static class Log
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string FileName = "mammoth-run.log";

    private static readonly Lock _gate = new();
    private static LogFile? _file;

    static Log() => ProcessState.Register(Reset);

    /// <summary>Raised for every entry, on the thread that logged it; one entry at a time, in the order the file gets them.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Whether entries are also written to standard output (errors to standard error).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>
    /// Also appends every entry to <paramref name="path"/> (created with its folder when missing;
    /// past a megabyte, when opened or while written, it is moved aside as ".1", keeping three old
    /// files: see <see cref="LogFile"/>). When the file cannot be opened, a warning says so and
    /// logging goes on without it. A link at <paramref name="path"/> is replaced, never written through.
    /// </summary>
    public static void AppendToFile(string path)
    {
        string? failure = null;
        lock (_gate)
        {
            CloseFileLocked();
            try
            {
                _file = LogFile.Open(path);
                failure = _file.ReplacedLink ? $"The log file '{path}' was a link; it is replaced by a file of the game's own, and what it pointed to is left alone." : null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure = $"Cannot write the log file '{path}': {exception.Message}";
            }
        }

        if (failure is not null)
        {
            Warning(failure);
        }
    }

    /// <summary>The file entries are appended to; null when they go to no file.</summary>
    public static string? FilePath
    {
        get
        {
            lock (_gate)
            {
                return _file?.FilePath;
            }
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (_gate)
        {
            CloseFileLocked();
        }
    }

    /// <summary>Logs a routine event: what the game did, for a reader of the log.</summary>
    public static void Info(string message, object? context = null) => Write(LogSeverity.Info, message, context, toConsole: true);

    /// <summary>Logs something wrong that the game works around, such as a missing sprite or an unreadable file.</summary>
    public static void Warning(string message, object? context = null) => Write(LogSeverity.Warning, message, context, toConsole: true);

    /// <summary>Logs a fault the game could not work around; a strict <see cref="HeadlessHost"/> fails the run on it.</summary>
    public static void Error(string message, object? context = null) => Write(LogSeverity.Error, message, context, toConsole: true);

    /// <summary>
    /// Logs what a native library underneath (sound, windowing) reports, at its own level, to the file and the
    /// subscribers but never to the console: the terminal stays the game's own, and a bug report still has it all.
    /// </summary>
    public static void FromLibrary(LogSeverity severity, string library, string message) =>
        Write(severity, message.TrimEnd(), null, toConsole: false, library);

    /// <summary>Logs an exception thrown by game code that the frame survived.</summary>
    public static void Exception(Exception exception, object? context = null) => Write(LogSeverity.Error, exception.ToString(), context, toConsole: true);

    /// <summary>Asks an attached debugger to pause here; does nothing without one.</summary>
    public static void Break()
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    private static void Write(LogSeverity severity, string message, object? context, bool toConsole, string? library = null)
    {
        var text = context is null ? message.ReplaceLineEndings("\n") : $"{message.ReplaceLineEndings("\n")} (context: {context})";
        text = library is null ? text : $"{library}: {text}";
        string? fileFailure = null;
        lock (_gate)
        {
            if (WriteToConsole && toConsole)
            {
                LogConsole.Write(severity, text);
            }

            fileFailure = WriteToFileLocked(severity, text);
            Logged?.Invoke(new LogEntry(severity, message, context, library));
        }

        if (fileFailure is not null)
        {
            Warning(fileFailure);
        }
    }

    // A file that fails once (a full disk, a removed drive) is dropped, so the warning about it is the last word.
    private static string? WriteToFileLocked(LogSeverity severity, string text)
    {
        if (_file is null)
        {
            return null;
        }

        try
        {
            _file.Write(WallClock.UtcNow, severity, text);
            return null;
        }
        catch (IOException exception)
        {
            CloseFileLocked();
            return $"Stopped writing the log file: {exception.Message}";
        }
    }

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Buffered text is flushed after every entry; a failing close loses nothing more.
        }

        _file = null;
    }

    private static void Reset()
    {
        Logged = null;
        CloseFile();
        WriteToConsole = true;
    }
}
