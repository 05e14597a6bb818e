using System.Diagnostics;
using Harness.Measuring;

namespace Harness.Launching;

/// <summary>
/// A child process whose standard output is read line by line, timed from the moment it was
/// started; the first line that a caller waits for also samples the child's resident memory.
/// </summary>
internal sealed class LaunchedProcess : IDisposable
{
    private static readonly TimeSpan _timeout = TimeSpan.FromMinutes(5);
    private readonly Process _process;
    private readonly long _started;

    private LaunchedProcess(Process process, long started)
    {
        _process = process;
        _started = started;
    }

    public static LaunchedProcess Start(string fileName, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(fileName) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        var started = Stopwatch.GetTimestamp();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{fileName} could not be started.");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        return new LaunchedProcess(process, started);
    }

    /// <summary>
    /// Reads lines until one starts with <paramref name="prefix"/>: the line, the seconds since the
    /// start, and the resident memory the child held then (null if it had already gone).
    /// </summary>
    public (string Line, double Seconds, ResidentMemory? Memory) WaitForLine(string prefix)
    {
        var reading = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    var seconds = Stopwatch.GetElapsedTime(_started).TotalSeconds;
                    return (line, seconds, ResidentMemory.Read(_process.Id));
                }
            }

            return (string.Empty, 0d, (ResidentMemory?)null);
        });
        if (!reading.Wait(_timeout) || reading.Result.Item1.Length == 0)
        {
            throw new InvalidOperationException($"'{_process.StartInfo.FileName} {string.Join(' ', _process.StartInfo.ArgumentList)}' ended or stalled without printing '{prefix}'.");
        }

        return reading.Result;
    }

    /// <summary>Waits for the child to end, reading what it still prints, and fails if it failed; its standard input is closed first.</summary>
    public void WaitForExit()
    {
        _process.StandardInput.Close();
        _ = _process.StandardOutput.ReadToEnd();
        if (!_process.WaitForExit(_timeout) || _process.ExitCode != 0)
        {
            throw new InvalidOperationException($"'{_process.StartInfo.FileName} {string.Join(' ', _process.StartInfo.ArgumentList)}' failed (exit code {(_process.HasExited ? _process.ExitCode : -1)}).");
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
