using System.Diagnostics;

namespace Engine;

/// <summary>
/// The log sink: info, warning and error lines with an optional context object. Lines go to
/// every subscriber of <see cref="Logged"/> and to the console when <see cref="WriteToConsole"/> is on.
/// </summary>
public static class Log
{
    private static StreamWriter? _file;

    static Log() => ProcessState.Register(Reset);

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Whether lines are also written to standard output (errors to standard error).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Also appends every line to <paramref name="path"/> (created with its folder when missing).</summary>
    public static void AppendToFile(string path)
    {
        CloseFile();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _file = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }

    public static void Info(string message, object? context = null) => Write(LogSeverity.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogSeverity.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogSeverity.Error, message, context);

    /// <summary>Logs an exception thrown by game code that the frame survived.</summary>
    public static void Exception(Exception exception, object? context = null) => Write(LogSeverity.Error, exception.ToString(), context);

    /// <summary>Asks an attached debugger to pause here; does nothing without one.</summary>
    public static void Break()
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    private static void Write(LogSeverity severity, string message, object? context)
    {
        var entry = new LogEntry(severity, message, context);
        if (WriteToConsole)
        {
            (severity == LogSeverity.Error ? Console.Error : Console.Out).WriteLine(message);
        }

        _file?.WriteLine($"{DateTime.UtcNow:O} {severity} {message}");
        Logged?.Invoke(entry);
    }

    private static void Reset()
    {
        Logged = null;
        CloseFile();
        WriteToConsole = true;
    }
}
