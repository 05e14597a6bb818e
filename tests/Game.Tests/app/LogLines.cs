/*
 * Listens to the static log event from construction until disposal, so an undisposed instance
 * would go on collecting. The line properties are lazy queries: enumerating one again shows later
 * entries and the effect of Clear.
 */
using System.Text.RegularExpressions;
using Engine;

namespace GameTests.App;

/// <summary>Collects what reaches the log sink while it is alive, markup stripped.</summary>
public sealed class LogLines : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogLines() => Log.Logged += _entries.Add;

    public IEnumerable<string> All => _entries.Select(e => Strip(e.Message));

    public IEnumerable<string> Warnings => Of(LogSeverity.Warning);

    public IEnumerable<string> Errors => Of(LogSeverity.Error);

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Unsubscribing works because delegates to the same method on the same list compare equal.
    /// </summary>
    public void Dispose() => Log.Logged -= _entries.Add;

    private static string Strip(string aText) => Regex.Replace(aText, "<[^>]*>", string.Empty);

    private IEnumerable<string> Of(LogSeverity aSeverity) => _entries.Where(e => e.Severity == aSeverity).Select(e => Strip(e.Message));
}
