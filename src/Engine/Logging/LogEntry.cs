namespace Engine;

/// <summary>
/// One line handed to the log sink. <see cref="Context"/> is the object the line is about, if any; <see cref="Library"/>
/// names the native library that reported it (see <see cref="Log.FromLibrary"/>), null for the game's own lines.
/// </summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, object? Context, string? Library = null)
{
    /// <summary>The message without its colour and style markup.</summary>
    public string PlainText => LogMarkup.Strip(Message);
}
