/*
 * Runs the whole measuring sequence and gathers the results in one record. `Take` does the
 * headless measurements first, because the start-up runs among them yield the frame count that the
 * later window start-up runs need, then starts a virtual display for the window runs. `Repeat`
 * drives each group one run at a time, so runs do not compete with each other, and an exception
 * from a run ends the sequence with no partial record.
 */
using System.Globalization;
using Harness.Launching;
using Harness.Measuring;
using Harness.Scenes;

namespace Harness;

/// <summary>Everything one harness run measures, in the order it measures it.</summary>
internal sealed record Measurements(
    IReadOnlyList<HeadlessRunResult> RunnerLevel,
    IReadOnlyList<HeadlessRunResult> ShellRun,
    Spread HeadlessFirstFrame,
    int InteractiveFrames,
    IReadOnlyList<WindowRun> WindowFirstFrame,
    IReadOnlyList<WindowRun> WindowStartUp,
    IReadOnlyList<WindowRun> WindowRunner,
    IReadOnlyList<WindowRun> WindowShell,
    string BusiestLevelFile,
    string LoadAtStart,
    string LoadAtEnd)
{
    // Steer as bench/window/draw-speed does: the finger goes down on the stick and sweeps it.
    private const string TouchScript = "40:0.5,0.2;70:0.6,0.2;150:0.42,0.21";

    public static Measurements Take(int runs, int windowFrames, string game, Action<string> progress)
    {
        var loadAtStart = LoadAverage();
        var runner = Repeat(runs, $"headless {RunnerLevelRun.Name}", progress, () => HeadlessChild.Run(RunnerLevelRun.Name));
        var shell = Repeat(runs, $"headless {Scenes.ShellRun.Name}", progress, () => HeadlessChild.Run(Scenes.ShellRun.Name));
        var firstFrames = Repeat(runs, "headless start-up", progress, HeadlessStartUp);
        // The nearest-rank median is one of the observed counts, so the cast loses nothing: 31,
        // 30, 34, 30 and 32 give 31. The window start-up runs below render this many frames.
        var interactiveFrames = (int)Statistics.Median(firstFrames.Select(static f => (double)f.InteractiveFrames));
        var busiest = ShippedLevels.Busiest().Path;
        // Started only once the headless runs are over, and kept until the method returns, since
        // the window runs share it.
        using var display = VirtualDisplay.Start();
        var firstFrame = Repeat(runs, "window first frame", progress, () => WindowRun.Launch(game, display.Name, 1, []));
        var startUp = Repeat(runs, "window start-up", progress, () => WindowRun.Launch(game, display.Name, interactiveFrames, []));
        var runnerWindow = Repeat(runs, "window runner level", progress, () => WindowRun.Launch(game, display.Name, windowFrames, ["--level", busiest, "--touch", TouchScript]));
        var shellWindow = Repeat(runs, "window shell run", progress, () => WindowRun.Launch(game, display.Name, windowFrames, ["--scene", "Shell", "--touch", TouchScript]));
        // Arguments are evaluated in order, so the closing load average is read after the last
        // window run.
        return new Measurements(
            runner,
            shell,
            Statistics.Over(firstFrames.Select(static f => f.Seconds)),
            interactiveFrames,
            firstFrame,
            startUp,
            runnerWindow,
            shellWindow,
            Path.GetFileName(busiest),
            loadAtStart,
            LoadAverage());
    }

    /// <summary>The one-, five- and fifteen-minute load averages.</summary>
    public static string LoadAverage() => string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    /// <summary>
    /// Takes both figures from one child. `WaitForLine` discards lines that do not match, so the
    /// child has to print the first-frame line before the interactive one, and what follows the
    /// interactive prefix must parse as a whole number.
    /// </summary>
    private static (double Seconds, int InteractiveFrames) HeadlessStartUp()
    {
        using var child = HeadlessChild.Start(FirstFrame.Name);
        var (_, seconds, _) = child.WaitForLine(FirstFrame.FirstFrameLine);
        var (line, _, _) = child.WaitForLine(FirstFrame.InteractiveLine);
        child.WaitForExit();
        return (seconds, int.Parse(line[FirstFrame.InteractiveLine.Length..], CultureInfo.InvariantCulture));
    }

    private static List<T> Repeat<T>(int runs, string what, Action<string> progress, Func<T> measure)
    {
        var results = new List<T>(runs);
        for (var run = 1; run <= runs; run++)
        {
            progress($"{what}: run {run} of {runs}");
            results.Add(measure());
        }

        return results;
    }
}
