namespace Engine;

/// <summary>One line handed to the log sink. <see cref="Context"/> is the object the line is about, if any.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, object? Context)
{
    /// <summary>The message without its colour and style markup.</summary>
    public string PlainText => LogMarkup.Strip(Message);
}
