/*
 * Turns one set of measurements into the Markdown that goes between the harness's markers in the
 * performance document. `Write` appends the sections in reading order and leaves the table rows to
 * `FrameRow`, `ChangeRow` and `WindowRow`, which reduce the runs to medians and spreads through
 * `Statistics`. Nothing is measured or saved here; apart from the arguments, only the clock and
 * the runtime's environment are read. `Memory` and `Megabytes` also feed the memory chart, so
 * chart and table share labels and units.
 */
using System.Globalization;
using System.Text;
using Harness.Launching;
using Harness.Measuring;

namespace Harness.Reporting;

/// <summary>The Markdown of the harness's sections, from one harness run's measurements.</summary>
internal static class ReportText
{
    /// <summary>
    /// The opening marker in `PerformanceDocument` spells out the same command in its own text, so
    /// a change here needs one there too.
    /// </summary>
    public const string Command = "dotnet run -c Release --project bench/Harness";

    /// <summary>
    /// Expects at least one result in the runner, shell and window runner lists, because the prose
    /// takes the subject and the renderer from element 0.
    /// </summary>
    public static string Write(Measurements m, int runs, int windowFrames, string commit)
    {
        var text = new StringBuilder();
        // Reduces each run to its own figures first; the rows then take medians across runs.
        // Frames of different runs are never pooled, so one slow run moves the spread but not
        // necessarily the median.
        var runner = m.RunnerLevel.Select(static r => RunFigures.Of(r.Frames)).ToList();
        var shell = m.ShellRun.Select(static r => RunFigures.Of(r.Frames)).ToList();
        Line(text, "## The game, measured");
        Line(text);
        Line(text, $"Every figure in the sections down to \"Window frame rate\" comes from one run of:");
        Line(text);
        Line(text, "```");
        Line(text, Command);
        Line(text, "```");
        Line(text);
        // The load averages bracket the whole session, so a reader can judge how busy the machine
        // was while the figures were taken.
        Line(text, $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC at commit {commit}, Release build, .NET {Environment.Version}, {Environment.ProcessorCount} cores, on a machine shared with other builds: load average (1, 5, 15 min) {m.LoadAtStart} at the start, {m.LoadAtEnd} at the end. Each measurement ran {runs} times, each time in a fresh process; a figure is the median of the runs' figures, with the spread as the lowest – highest run. The headless runs step the engine at 1/60 s of game time a frame, back to back.");
        Line(text);

        Line(text, "### Headless frame");
        Line(text);
        // The durations and targets in this paragraph are plain text, not values taken from the
        // scenes. If a scene's warm-up, its tail after the run or a target changes, the wording
        // has to be changed by hand.
        Line(text, $"The busiest shipped runner level ({m.BusiestLevelFile}, the most entries: {m.RunnerLevel[0].Subject}) played through the runner's start-up scene by a scripted finger that steers for the next pick-up and round rocks, from the first frame to 3 s after the run ends; and the shell flow (`--scene Shell`): lobby, then a run of the first sample level with the in-game overlay on, a scripted finger walking the player round the spikes into the goal, to 3 s after the run ends. The first second after the first touch is left out as warm-up; the charts show one run each, the one with the median frame time. Physics is the physics world's steps; draw-list building is the widget, world-text and canvas draw lists (the 3D scene's draw calls are made by the window's host, outside the headless frame); logic is the rest of the frame. Targets: median ≤ 0.5 ms, 0 B per steady frame.");
        Line(text);
        Line(text, "| Run | Frames | Median | p99 | Logic (median) | Physics (median) | Draw list (median) | Bytes per frame (median) | Frames that allocated | Of those, in the physics step | Most in one frame |");
        Line(text, "|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        FrameRow(text, "Runner level", runner);
        FrameRow(text, "Shell run, overlay on", shell);
        Line(text);
        // The subject is taken from the first shell run and stands for them all, while the
        // outcomes are counted over every run.
        Line(text, $"How the runs went: runner level: {Outcomes(m.RunnerLevel)}; shell: {m.ShellRun[0].Subject}, {Outcomes(m.ShellRun)}.");
        Line(text);
        // The path is relative to the docs folder, and the file name has to match the one that
        // `Program.cs` passes to `Charts`, as for the other images below.
        Line(text, "![Frame time over the busiest runner level, headless](charts/runner-level-frames.png)");
        Line(text);
        Line(text, "![Frame time over the shell's run with its overlay, headless](charts/shell-run-frames.png)");
        Line(text);

        Line(text, "### Start-up");
        Line(text);
        var window = Statistics.Over(m.WindowStartUp.Select(static r => r.Seconds));
        // `InteractiveFrames` is the count the window start-up runs were launched with, so the
        // option shown here is the one that was used.
        Line(text, $"From starting the process (`dotnet MammothRun.dll`, the default scene) to the first interactive frame in the window: the game renders its frames unpaced (`--benchmark-frames {m.InteractiveFrames}`) and the time is taken when it prints its figures after frame {m.InteractiveFrames}, the frame at which the headless run found the scene taking input (its level loaded with the runner in it, or the shell's lobby open); game-time waits before that frame pass in those unpaced frames rather than in real time. Headless: from starting the harness's child process to the end of the start scene's first frame. Target: under 1.0 s in the window.");
        Line(text);
        Line(text, "| Start-up | Median | Spread | Target |");
        Line(text, "|---|---:|---:|---|");
        // The verdict compares the unrounded median: 0.996 s is shown as "1.00 s" and still counts
        // as met. The 1.0 limit also appears in the prose above and in the start-up chart's
        // target, and the three should agree.
        Line(text, $"| Window, to the first interactive frame (frame {m.InteractiveFrames}) | {Seconds(window.Median)} | {Seconds(window.Min)} – {Seconds(window.Max)} | < 1.0 s: {(window.Median < 1d ? "met" : "missed")} |");
        var first = Statistics.Over(m.WindowFirstFrame.Select(static r => r.Seconds));
        Line(text, $"| Window, to the first frame (`--benchmark-frames 1`) | {Seconds(first.Median)} | {Seconds(first.Min)} – {Seconds(first.Max)} | none |");
        Line(text, $"| Headless, to the first frame | {Seconds(m.HeadlessFirstFrame.Median)} | {Seconds(m.HeadlessFirstFrame.Min)} – {Seconds(m.HeadlessFirstFrame.Max)} | none |");
        Line(text);
        Line(text, "![Start-up times, every run a dot](charts/startup.png)");
        Line(text);

        Line(text, "### Level change");
        Line(text);
        // The loader's two waits are quoted as literals, so they need editing here if the loader's
        // timing changes.
        Line(text, "The wall-clock time from asking the level manager for the next level (runner: `GameMaster.NextLevel()` after the measured run; shell: `LevelManager.UnloadCurrentAndLoad` of the level just played) until it reports the new level loaded. The frames run back to back, so the loader's own waits (0.1 s before the unload, 0.25 s before the new level's entities are registered) pass in game time and are not in the figure: what is left is the work of the change.");
        Line(text);
        Line(text, "| Change | Work (median) | Spread | Longest frame (median) | Frames (game time waited) |");
        Line(text, "|---|---:|---:|---:|---:|");
        ChangeRow(text, "Runner, to the next level", m.RunnerLevel);
        ChangeRow(text, "Shell, the level reloaded", m.ShellRun);
        Line(text);

        Line(text, "### Resident memory");
        Line(text);
        Line(text, "The resident set at the end of each measured run, from `/proc`: headless, read by the child process itself after its run and level change; in the window, read as the game printed its figures. Mapped from files is the part of it that is libraries (the runtime's, the renderer's) rather than the process's own memory; the renderer's libraries are LLVM and Mesa's drivers, which the software renderer brings. Target: under 200 MB.");
        Line(text);
        Line(text, "| Run | Resident (median) | Spread | Mapped from files (median) | Of which the renderer's libraries | Target |");
        Line(text, "|---|---:|---:|---:|---:|---|");
        // Rows must follow the header with no blank line between, or Markdown ends the table. The
        // count in each label is the number of runs whose memory could be read, which may be lower
        // than the number of runs made.
        foreach (var (label, memory) in Memory(m))
        {
            var total = Megabytes(memory.Select(static r => r.Total));
            var files = Megabytes(memory.Select(static r => r.FromFiles)).Median;
            var renderer = Megabytes(memory.Select(static r => r.Renderer)).Median;
            // The 200 MB limit is tested on the unrounded median, so 199.7 is printed as "200 MB"
            // and is met. The memory chart's target is a separate literal with the same value.
            Line(text, string.Create(CultureInfo.InvariantCulture, $"| {label} ({memory.Count} runs) | {total.Median:F0} MB | {total.Min:F0} – {total.Max:F0} MB | {files:F0} MB | {renderer:F0} MB | < 200 MB: {(total.Median < 200d ? "met" : "missed")} |"));
        }

        Line(text);
        Line(text, "![Resident memory at the end of each run, every run a dot](charts/memory.png)");
        Line(text);

        Line(text, "### Window frame rate");
        Line(text);
        Line(text, $"The game in its window under Xvfb, rendering {windowFrames} frames unpaced (`--benchmark-frames {windowFrames}`, no frame cap, no vertical sync) with the finger script of `bench/window/draw-speed` on the stick; renderer {m.WindowRunner[0].Renderer}, {Environment.ProcessorCount} cores.");
        Line(text);
        Line(text, "| Scene | fps (median) | Spread | Frame (median) | p99 | Draw calls |");
        Line(text, "|---|---:|---:|---:|---:|---:|");
        WindowRow(text, $"Busiest runner level (`--level {m.BusiestLevelFile}`)", m.WindowRunner);
        WindowRow(text, "Shell run, overlay on (`--scene Shell`)", m.WindowShell);
        Line(text);
        Line(text, "![Window frame rate under Xvfb, every run a dot](charts/window-fps.png)");
        return text.ToString();
    }

    /// <summary>Each run's resident memory, by what was measured; a run whose process had gone when read is left out.</summary>
    public static IReadOnlyList<(string Label, IReadOnlyList<ResidentMemory> Runs)> Memory(Measurements m) =>
    [
        ("Headless runner level", [.. m.RunnerLevel.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Headless shell run", [.. m.ShellRun.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window start-up", [.. m.WindowStartUp.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window runner level", [.. m.WindowRunner.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window shell run", [.. m.WindowShell.Select(static r => r.Memory).OfType<ResidentMemory>()]),
    ];

    /// <summary>
    /// Uses decimal megabytes, a million bytes each, although /proc counts in units of 1024 bytes:
    /// 195,313 kB is 200,000,512 bytes and comes out just over 200 MB.
    /// </summary>
    public static Spread Megabytes(IEnumerable<long> bytes) => Statistics.Over(bytes.Select(static b => b / 1e6));

    /// <summary>
    /// Each column takes its median and spread on its own, so the cells of a row can come from
    /// different runs, and the logic, physics and draw-list medians need not add up to the frame
    /// median.
    /// </summary>
    private static void FrameRow(StringBuilder text, string label, IReadOnlyList<RunFigures> runs)
    {
        // Runs of 0.41, 0.38 and 0.47 give "0.410 ms (0.380 – 0.470)".
        string Ms(Func<RunFigures, double> figure)
        {
            var s = Statistics.Over(runs.Select(figure));
            return string.Create(CultureInfo.InvariantCulture, $"{s.Median:F3} ms ({s.Min:F3} – {s.Max:F3})");
        }

        // For counts and bytes, shown without decimals. The nearest-rank median is the value of an
        // actual run, so a whole figure stays whole even with an even number of runs.
        string Whole(Func<RunFigures, double> figure)
        {
            var s = Statistics.Over(runs.Select(figure));
            return string.Create(CultureInfo.InvariantCulture, $"{s.Median:F0} ({s.Min:F0} – {s.Max:F0})");
        }

        Line(text, $"| {label} | {Whole(static r => r.Frames)} | {Ms(static r => r.Median)} | {Ms(static r => r.Percentile99)} | {Ms(static r => r.Logic)} | {Ms(static r => r.Physics)} | {Ms(static r => r.DrawList)} | {Whole(static r => r.BytesPerFrame)} B | {Whole(static r => r.AllocatingFrames)} | {Whole(static r => r.AllocatingInPhysics)} | {Whole(static r => r.MostBytes)} B |");
    }

    /// <summary>
    /// Runs whose level change never finished carry a null change and are dropped; the label shows
    /// how many remain, such as "4 of 5 runs".
    /// </summary>
    private static void ChangeRow(StringBuilder text, string label, IReadOnlyList<HeadlessRunResult> runs)
    {
        var changes = runs.Select(static r => r.Change).OfType<LevelChange>().ToList();
        // With no completed change the statistics would be NaN, so a row says so in words. Its
        // empty cells keep the table's five columns.
        if (changes.Count == 0)
        {
            Line(text, $"| {label} | not measured: no change completed | | | |");
            return;
        }

        var work = Statistics.Over(changes.Select(static c => c.WorkMilliseconds));
        var longest = Statistics.Median(changes.Select(static c => c.LongestFrameMilliseconds));
        var frames = Statistics.Median(changes.Select(static c => (double)c.Frames));
        // Frames become game time at the report's 1/60 s a frame: 24 frames show as "24 (0.40 s)".
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| {label} ({changes.Count} of {runs.Count} runs) | {work.Median:F1} ms | {work.Min:F1} – {work.Max:F1} ms | {longest:F1} ms | {frames:F0} ({frames / 60d:F2} s) |"));
    }

    /// <summary>
    /// Only the frame rate gets a spread; the other columns are medians over the runs of figures
    /// that the game had already worked out for itself.
    /// </summary>
    private static void WindowRow(StringBuilder text, string label, IReadOnlyList<WindowRun> runs)
    {
        var fps = Statistics.Over(runs.Select(static r => r.FramesPerSecond));
        var frame = Statistics.Median(runs.Select(static r => r.MedianFrame));
        var p99 = Statistics.Median(runs.Select(static r => r.Percentile99Frame));
        var draws = Statistics.Median(runs.Select(static r => (double)r.DrawCalls));
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| {label} | {fps.Median:F1} | {fps.Min:F1} – {fps.Max:F1} | {frame:F2} ms | {p99:F2} ms | {draws:F0} |"));
    }

    /// <summary>
    /// Groups appear in the order in which their outcome first occurred, so outcomes A, B, A give
    /// "A (2×); B (1×)".
    /// </summary>
    private static string Outcomes(IEnumerable<HeadlessRunResult> runs) =>
        string.Join("; ", runs.GroupBy(static r => r.Outcome).Select(static g => $"{g.Key} ({g.Count()}×)"));

    private static string Seconds(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:F2} s");

    /// <summary>
    /// Ends lines with "\n" on every platform. The culture here has no effect on numbers, because
    /// the caller's interpolated string is already formatted when it arrives; callers with
    /// fractional figures therefore format them with the invariant culture first, which keeps the
    /// decimal point the same on any machine.
    /// </summary>
    private static void Line(StringBuilder text, string line = "") => text.Append(CultureInfo.InvariantCulture, $"{line}\n");
}
