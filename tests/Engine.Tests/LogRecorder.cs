namespace Engine.Tests;

/// <summary>Collects the log lines of a run; the host's reset drops the subscription.</summary>
internal sealed class LogRecorder
{
    public LogRecorder() => Log.Logged += Entries.Add;

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<LogEntry> Errors => Entries.Where(entry => entry.Severity == LogSeverity.Error);
}
