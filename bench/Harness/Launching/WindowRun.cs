using System.Globalization;
using System.Text.RegularExpressions;
using Harness.Measuring;

namespace Harness.Launching;

/// <summary>
/// One launch of the game in the window with its benchmark mode, and the figures it printed: the seconds
/// from the start to its first drawn frame (the loading cover) and to its figures after the last frame; a paced
/// launch also gives every frame's time and the longest frame with where its time went.
/// </summary>
internal sealed partial record WindowRun(double FirstDrawn, double Seconds, double FramesPerSecond, double MedianFrame, double Percentile99Frame, int DrawCalls, string Renderer, ResidentMemory? Memory, double[] FrameTimes, string Longest)
{
    private const string BenchmarkLine = "Benchmark of ";
    private const string FirstDrawnLine = "First frame drawn.";
    private const string FrameTimesLine = "Frame times (ms): ";
    private const string LongestLine = "Longest frame: ";

    /// <summary>
    /// Launches <paramref name="game"/> on <paramref name="display"/> to render <paramref name="frames"/> frames, unpaced unless
    /// <paramref name="paced"/>, with <paramref name="environment"/> added to its own, and reads its figures.
    /// </summary>
    public static WindowRun Launch(string game, string display, int frames, IEnumerable<string> options, IReadOnlyDictionary<string, string>? environment = null, bool paced = false)
    {
        var data = Directory.CreateTempSubdirectory("mammoth-run-harness-");
        try
        {
            string[] arguments = [game, .. options, "--benchmark-frames", frames.ToString(CultureInfo.InvariantCulture), .. paced ? new[] { "--paced" } : [], "--data-dir", data.FullName];
            var variables = new Dictionary<string, string>(environment ?? new Dictionary<string, string>()) { ["DISPLAY"] = display };
            using var process = LaunchedProcess.Start("dotnet", arguments, variables);
            var (_, firstDrawn, _) = process.WaitForLine(FirstDrawnLine);
            var (times, longest) = paced ? (process.WaitForLine(FrameTimesLine).Line, process.WaitForLine(LongestLine).Line) : ("", "");
            var (line, seconds, resident) = process.WaitForLine(BenchmarkLine);
            process.WaitForExit();
            return Parse(line, seconds, resident) with { FirstDrawn = firstDrawn, FrameTimes = ParseTimes(times), Longest = longest.Length == 0 ? "" : longest[LongestLine.Length..] };
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double[] ParseTimes(string line) => line.Length == 0
        ? []
        : [.. line[FrameTimesLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static t => double.Parse(t, CultureInfo.InvariantCulture))];

    internal static WindowRun Parse(string line, double seconds, ResidentMemory? resident)
    {
        var match = SummaryPattern().Match(line);
        if (!match.Success)
        {
            throw new InvalidOperationException($"The game's benchmark line is not understood: {line}");
        }

        double Number(string name) => double.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
        var managed = (long)(Number("managed") * 1048576d);
        return new WindowRun(0d, seconds, Number("fps"), Number("frame"), Number("p99"), (int)Number("draws"), match.Groups["renderer"].Value, resident is null ? null : resident with { Managed = managed }, [], "");
    }

    [GeneratedRegex(@"cores, (?<renderer>.*): (?<fps>[0-9.]+) fps, frame (?<frame>[0-9.]+) ms median, (?<p99>[0-9.]+) ms p99; (?<draws>[0-9]+) draws.*; managed heap (?<managed>[0-9.]+) MiB committed")]
    private static partial Regex SummaryPattern();
}
