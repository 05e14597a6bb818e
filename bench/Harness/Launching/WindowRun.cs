/*
 * Runs the game once as a child process and turns its printed summary into figures. `Launch` gives
 * the child a temporary data directory, waits for the benchmark line and a clean exit, then hands
 * the line to `Parse`, which reads it through the named groups of `SummaryPattern`. A stall, a
 * non-zero exit code or an unmatched line throws, so only the memory can be missing from a result.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Harness.Measuring;

namespace Harness.Launching;

/// <summary>One launch of the game in the window with its unpaced benchmark mode, and the figures it printed.</summary>
internal sealed partial record WindowRun(double Seconds, double FramesPerSecond, double MedianFrame, double Percentile99Frame, int DrawCalls, string Renderer, ResidentMemory? Memory)
{
    private const string BenchmarkLine = "Benchmark of ";

    /// <summary>Launches <paramref name="game"/> on <paramref name="display"/> to render <paramref name="frames"/> frames and reads its figures.</summary>
    public static WindowRun Launch(string game, string display, int frames, IEnumerable<string> options)
    {
        var data = Directory.CreateTempSubdirectory("mammoth-run-harness-");
        try
        {
            string[] arguments = [game, .. options, "--benchmark-frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName];
            // Declared inside the try, so the child is disposed, and killed if still running,
            // before the finally block deletes the directory it uses.
            using var process = LaunchedProcess.Start("dotnet", arguments, new Dictionary<string, string> { ["DISPLAY"] = display });
            // The time runs from process start until this line is read, so it covers start-up and
            // the rendered frames together.
            var (line, seconds, resident) = process.WaitForLine(BenchmarkLine);
            process.WaitForExit();
            return Parse(line, seconds, resident);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static WindowRun Parse(string line, double seconds, ResidentMemory? resident)
    {
        var match = SummaryPattern().Match(line);
        if (!match.Success)
        {
            throw new InvalidOperationException($"The game's benchmark line is not understood: {line}");
        }

        double Number(string name) => double.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
        return new WindowRun(seconds, Number("fps"), Number("frame"), Number("p99"), (int)Number("draws"), match.Groups["renderer"].Value, resident);
    }

    /// <summary>
    /// "cores, llvmpipe: 120.5 fps, frame 8.10 ms median, 9.90 ms p99; 42 draws" gives renderer
    /// "llvmpipe", fps 120.5 and draws 42; text before "cores, " is ignored.
    /// </summary>
    [GeneratedRegex(@"cores, (?<renderer>.*): (?<fps>[0-9.]+) fps, frame (?<frame>[0-9.]+) ms median, (?<p99>[0-9.]+) ms p99; (?<draws>[0-9]+) draws")]
    private static partial Regex SummaryPattern();
}
