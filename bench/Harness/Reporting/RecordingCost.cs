using System.Globalization;
using System.Text;
using Harness.Launching;
using Harness.Measuring;
using Harness.Scenes;

namespace Harness.Reporting;

/// <summary>
/// What recording a session costs a frame: the busiest runner level played headless with the
/// session recorded and without, in fresh processes taken in turns so that a noisy stretch of the
/// machine falls on both, as the median and spread over the runs of each run's median, 99th
/// percentile and mean frame time and of the bytes allocated in its steady frames.
/// </summary>
internal static class RecordingCost
{
    public static string Measure(int runs)
    {
        var plain = new List<HeadlessRunResult>();
        var recorded = new List<HeadlessRunResult>();
        for (var run = 0; run < runs; run++)
        {
            plain.Add(HeadlessChild.Run(RunnerLevelRun.Name));
            recorded.Add(HeadlessChild.Run(RunnerLevelRun.RecordedName));
        }

        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Busiest runner level, headless, {runs} fresh processes each, {Environment.ProcessorCount} cores; median run (lowest to highest):")
            .AppendLine("| | median frame (ms) | 99th percentile (ms) | mean frame (ms) | bytes allocated per steady frame |")
            .AppendLine("|---|---|---|---|---|");
        Row(text, "not recorded", plain);
        Row(text, "recorded", recorded);
        return text.ToString();
    }

    private static void Row(StringBuilder text, string label, List<HeadlessRunResult> results)
    {
        var median = Statistics.Over(results.Select(static r => Statistics.Median(r.Frames.Total)));
        var p99 = Statistics.Over(results.Select(static r => Statistics.Percentile(r.Frames.Total, 0.99)));
        var mean = Statistics.Over(results.Select(static r => r.Frames.Total.Average()));
        var bytes = Statistics.Over(results.Select(static r => r.Frames.Bytes.Average()));
        text.AppendLine(CultureInfo.InvariantCulture, $"| {label} | {Figure(median, "0.000")} | {Figure(p99, "0.000")} | {Figure(mean, "0.000")} | {Figure(bytes, "0")} |");
    }

    private static string Figure(Spread spread, string format) =>
        string.Create(CultureInfo.InvariantCulture, $"{spread.Median.ToString(format, CultureInfo.InvariantCulture)} ({spread.Min.ToString(format, CultureInfo.InvariantCulture)} to {spread.Max.ToString(format, CultureInfo.InvariantCulture)})");
}
