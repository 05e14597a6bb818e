/*
 * Runs as either the parent that orchestrates a benchmark or a child process that performs one
 * headless scenario, depending on its arguments. The child branch comes first and returns from
 * every case, so a child never reaches the parent's argument parsing. The parent finds the
 * repository root, has Measurements.Take collect the figures, draws the charts from them, then
 * replaces the harness's block in PERFORMANCE.md and prints that block. With --recording it prints
 * one comparison and leaves the document and charts untouched.
 */
using System.Diagnostics;
using Harness;
using Harness.Launching;
using Harness.Measuring;
using Harness.Reporting;
using Harness.Scenes;

// A child run measures one thing and answers; the harness itself runs them all and writes the report.
if (args is [HeadlessChild.Option, var scenario])
{
    // Measurements.Take starts children with these same Name constants, so a scenario launched
    // there needs a matching case here; an unknown name exits with 2.
    switch (scenario)
    {
        case RunnerLevelRun.Name:
            HeadlessChild.Answer(RunnerLevelRun.Run());
            return 0;
        case RunnerLevelRun.RecordedName:
            HeadlessChild.Answer(RunnerLevelRun.Run(recorded: true));
            return 0;
        case ShellRun.Name:
            HeadlessChild.Answer(ShellRun.Run());
            return 0;
        case CampaignLevelRun.Name:
            HeadlessChild.Answer(CampaignLevelRun.Run());
            return 0;
        // This scenario and PlayedLevel do not go through Answer: the parent waits for their
        // marker lines and parses the text that follows.
        case FirstFrame.Name:
            FirstFrame.Run();
            return 0;
        case PlayedLevel.Name:
            PlayedLevel.Run();
            return 0;
        default:
            Console.Error.WriteLine($"There is no measurement '{scenario}'.");
            return 2;
    }
}

var runs = 5;
var recordingOnly = args is ["--recording", ..];
// The patterns fix the positions: --recording counts only as the first argument and --runs N only
// as the last two. "--recording --runs 3" sets both, while "--runs 0" fails the positive check and
// falls through to the usage message.
if (args is [.., "--runs", var count] && int.TryParse(count, out var given) && given > 0)
{
    runs = given;
}
else if (args.Length > (recordingOnly ? 1 : 0))
{
    Console.Error.WriteLine("Usage: Harness [--recording] [--runs N]   (N fresh processes per measurement, default 5; --recording: the busiest level with and without the session recorded, printed only)");
    return 2;
}

if (recordingOnly)
{
    Console.WriteLine(RecordingCost.Measure(runs));
    return 0;
}

const int windowFrames = 600;
// Resolved before any measuring, so a harness outside the repository throws at once and not after
// the long runs.
var repository = Repository.Root();
// Progress goes to standard error, which leaves standard output holding just the report text.
var measurements = Measurements.Take(runs, windowFrames, repository, static line => Console.Error.WriteLine(line));

var docs = Path.Combine(repository, "docs");
var charts = Path.Combine(docs, "charts");
Directory.CreateDirectory(charts);
Charts.FrameTimes(MedianRun(measurements.RunnerLevel).Frames, $"Frame time over the busiest runner level ({measurements.BusiestLevelFile}), headless", Path.Combine(charts, "runner-level-frames.png"));
Charts.FrameTimes(MedianRun(measurements.ShellRun).Frames, "Frame time over the shell's run with its overlay, headless", Path.Combine(charts, "shell-run-frames.png"));
Charts.FrameTimes(MedianRun(measurements.CampaignLevel).Frames, $"Frame time over the busiest level in the campaign, overlay on ({measurements.BusiestLevelFile}), headless", Path.Combine(charts, "campaign-level-frames.png"));
Charts.Bars(
    [
        ("Empty window", Statistics.Over(measurements.FloorFirstFrame.Select(static r => r.Seconds))),
        ("First drawn", measurements.FirstDrawn),
        ("No ReadyToRun", Statistics.Over(measurements.WindowFirstFrameJit.Select(static r => r.FirstDrawn))),
        ("Scene's first", Statistics.Over(measurements.WindowFirstFrame.Select(static r => r.Seconds))),
        ("Interactive", measurements.Interactive),
        ("Headless", measurements.HeadlessFirstFrame),
    ],
    "Start-up from the process start",
    "s",
    0.3,
    Path.Combine(charts, "startup.png"));
Charts.Bars([.. ReportText.Memory(measurements).Select(static m => (m.Label, ReportText.Mebibytes(m.Runs.Select(static r => r.Total))))], "Resident memory at the end of each run", "MiB", null, Path.Combine(charts, "memory.png"));
Charts.Bars(
    [
        ("Busiest runner level", Statistics.Over(measurements.WindowRunner.Select(static r => r.FramesPerSecond))),
        ($"Same, renderer on {Measurements.FewerThreads} threads", Statistics.Over(measurements.WindowRunnerFewerThreads.Select(static r => r.FramesPerSecond))),
        ("Shell run, overlay on", Statistics.Over(measurements.WindowShell.Select(static r => r.FramesPerSecond))),
    ],
    $"Window frame rate under Xvfb ({Environment.ProcessorCount} cores, unpaced)",
    "frames per second",
    null,
    Path.Combine(charts, "window-fps.png"));

// Picks the run whose slowest frame is the middle one: index 2 of 5 runs, or the upper middle,
// index 2, of 4. A run without frame times sorts as 0, where Max alone would throw.
var played = measurements.WindowPlayed.OrderBy(static r => r.FrameTimes.DefaultIfEmpty(0d).Max()).ElementAt(measurements.WindowPlayed.Count / 2);
Charts.Histogram(played.FrameTimes, $"Frame times at 60 fps, the campaign from start-up through {measurements.PlayedLevelFile} and the next lobby", 25d, Path.Combine(charts, "played-frame-histogram.png"));

var path = Path.Combine(docs, "PERFORMANCE.md");
var part = ReportText.Write(measurements, runs, windowFrames, Repository.Commit(repository));
// The old text is read in full before the write truncates the file. The document must already
// exist, since reading a missing one throws.
File.WriteAllText(path, PerformanceDocument.Replace(File.ReadAllText(path), part));
Console.WriteLine(part);
return 0;

// The run whose median frame time is the median of the runs', for the charts.
static HeadlessRunResult MedianRun(IReadOnlyList<HeadlessRunResult> results) =>
    results.OrderBy(static r => Statistics.Median(r.Frames.Total)).ElementAt(results.Count / 2);

/// <summary>The repository the harness was built from.</summary>
internal static class Repository
{
    public static string Root()
    {
        // Climbs from the build output folder to the first ancestor holding the solution file;
        // Parent is null above the drive's root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "MammothRun.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The harness is not inside the repository.");
    }

    public static string Commit(string root)
    {
        var info = new ProcessStartInfo("git", ["-C", root, "rev-parse", "--short", "HEAD"]) { RedirectStandardOutput = true };
        using var git = Process.Start(info)!;
        // Output is drained before waiting, because a child blocked on a full pipe would never
        // exit.
        var commit = git.StandardOutput.ReadToEnd().Trim();
        git.WaitForExit();
        return commit;
    }
}
