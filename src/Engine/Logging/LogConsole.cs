namespace Engine;

/// <summary>
/// Writes log entries to the console: info and warnings to standard output, errors to standard
/// error. On a terminal the markup becomes colours, warnings and errors drawn in their own; when
/// the stream is redirected, <c>NO_COLOR</c> is set or <c>TERM</c> is <c>dumb</c>, plain text.
/// </summary>
internal static class LogConsole
{
    private static readonly Color32 _warningColor = new(229, 192, 123);
    private static readonly Color32 _errorColor = new(224, 108, 117);

    public static void Write(LogSeverity severity, string text)
    {
        var isError = severity == LogSeverity.Error;
        var line = severity switch
        {
            LogSeverity.Warning => "Warning: " + text,
            LogSeverity.Error => "Error: " + text,
            _ => text,
        };
        var redirected = isError ? Console.IsErrorRedirected : Console.IsOutputRedirected;
        var rendered = UsesColor(redirected, Environment.GetEnvironmentVariable("NO_COLOR"), Environment.GetEnvironmentVariable("TERM"))
            ? LogMarkup.ToAnsi(line, SeverityColor(severity))
            : LogMarkup.Strip(line);
        (isError ? Console.Error : Console.Out).WriteLine(rendered);
    }

    internal static bool UsesColor(bool redirected, string? noColor, string? term) =>
        !redirected && string.IsNullOrEmpty(noColor) && term != "dumb";

    private static Color32? SeverityColor(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => _warningColor,
        LogSeverity.Error => _errorColor,
        _ => null,
    };
}
