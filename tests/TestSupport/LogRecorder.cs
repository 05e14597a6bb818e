using Engine;

namespace TestSupport;

/// <summary>Collects the log lines of a run while it is alive; the host's reset also drops the subscription.</summary>
public sealed class LogRecorder : IDisposable
{
    public LogRecorder() => Log.Logged += Entries.Add;

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<LogEntry> Errors => Of(LogSeverity.Error);

    public IEnumerable<LogEntry> Warnings => Of(LogSeverity.Warning);

    /// <summary>The text of every line, markup stripped.</summary>
    public IEnumerable<string> Lines => Entries.Select(static entry => entry.PlainText);

    public IEnumerable<string> ErrorLines => Errors.Select(static entry => entry.PlainText);

    public IEnumerable<string> WarningLines => Warnings.Select(static entry => entry.PlainText);

    public void Clear() => Entries.Clear();

    public void Dispose() => Log.Logged -= Entries.Add;

    private IEnumerable<LogEntry> Of(LogSeverity severity) => Entries.Where(entry => entry.Severity == severity);
}
