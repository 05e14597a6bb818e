/*
 * Turns one set of measurements into the Markdown report that compares the game with an empty
 * window and then details frame time, start-up, level change, memory and window speed. Write
 * appends the sections in reading order to a single StringBuilder, which it hands to private
 * helpers that add a section or a table row. Statistics reduces the runs' values to a median with
 * a lowest and highest, and targets are judged on the medians. The measurements are only read, so
 * the methods keep no state between calls. The lists of runs must be filled beforehand, because
 * several places take a list's first run without checking that there is one.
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
    /// Printed in the report as the way to repeat the figures. The project path is relative, so the
    /// command works from the directory that holds bench.
    /// </summary>
    public const string Command = "dotnet run -c Release --project bench/Harness";

    /// <summary>
    /// Only writes up what has been measured: runs, windowFrames and commit are printed and steer
    /// nothing here, so the caller must pass the values the measurements were really made with. The
    /// runner-level, shell and window-runner lists each need at least one run, since element 0
    /// supplies a subject or renderer name.
    /// </summary>
    public static string Write(Measurements m, int runs, int windowFrames, string commit)
    {
        var text = new StringBuilder();
        // The per-run figures are worked out once and kept as lists, because FrameRow goes through
        // them again for every column. Left as lazy queries, each column would repeat the work
        // over whole frame series.
        var runner = m.RunnerLevel.Select(static r => RunFigures.Of(r.Frames)).ToList();
        var shell = m.ShellRun.Select(static r => RunFigures.Of(r.Frames)).ToList();
        var campaign = m.CampaignLevel.Select(static r => RunFigures.Of(r.Frames)).ToList();
        Line(text, "## The game, measured");
        Line(text);
        // The sentence quotes a heading written further down, so renaming that section means
        // changing both.
        Line(text, $"Every figure in the sections down to \"Window frame rate\" comes from one run of:");
        Line(text);
        Line(text, "```");
        Line(text, Command);
        Line(text, "```");
        Line(text);
        Line(text, $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC at commit {commit}, Release build, .NET {Environment.Version}, {Environment.ProcessorCount} cores, on a machine shared with other builds: load average (1, 5, 15 min) {m.LoadAtStart} at the start, {m.LoadAtEnd} at the end. Each measurement ran {runs} times, each time in a fresh process; a figure is the median of the runs' figures, with the spread as the lowest – highest run. The headless runs step the engine at 1/60 s of game time a frame, back to back.");
        Line(text);

        // The comparison comes first so that the targets are read before the details. It borrows
        // the runner figures for one row, the count of frames that allocated.
        Floor(text, m, runner, windowFrames);

        Line(text, "### Headless frame");
        Line(text);
        // The first run's subject stands for the whole list, which holds as long as every run in
        // it played the same level.
        Line(text, $"The busiest shipped runner level ({m.BusiestLevelFile}, the most entries: {m.RunnerLevel[0].Subject}) played through the runner's start-up scene by a scripted finger that steers for the next pick-up and round rocks, from the first frame to 3 s after the run ends; and the shell flow (`--scene Shell`): lobby, then a run of the first sample level with the in-game overlay on, a scripted finger walking the player round the spikes into the goal, to 3 s after the run ends; and the same busiest level in the campaign (`--scene Campaign`, the default), from its lobby with the shell's overlay on, steered by the same finger. The first second after the first touch is left out as warm-up; the charts show one run each, the one with the median frame time. Physics is the physics world's steps; draw-list building is the widget, world-text and canvas draw lists (the 3D scene's draw calls are made by the window's host, outside the headless frame); logic is the rest of the frame. Targets: median ≤ 0.5 ms, 0 B per steady frame.");
        Line(text);
        // Eleven columns, in the order in which FrameRow writes its cells; adding or moving one
        // means changing the header, the alignment row and FrameRow together.
        Line(text, "| Run | Frames | Median | p99 | Logic (median) | Physics (median) | Draw list (median) | Bytes per frame (median) | Frames that allocated | Of those, in the physics step | Most in one frame |");
        Line(text, "|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        FrameRow(text, "Runner level", runner);
        FrameRow(text, "Shell run, overlay on", shell);
        FrameRow(text, "Campaign, busiest level, overlay on", campaign);
        Line(text);
        Line(text, $"How the runs went: runner level: {Outcomes(m.RunnerLevel)}; shell: {m.ShellRun[0].Subject}, {Outcomes(m.ShellRun)}; campaign: {Outcomes(m.CampaignLevel)}.");
        Line(text);
        // The image links are relative and nothing here draws the images, so the files must stand
        // under these names in a charts directory beside the finished document.
        Line(text, "![Frame time over the busiest runner level, headless](charts/runner-level-frames.png)");
        Line(text);
        Line(text, "![Frame time over the shell's run with its overlay, headless](charts/shell-run-frames.png)");
        Line(text);
        Line(text, "![Frame time over the busiest level in the campaign, overlay on, headless](charts/campaign-level-frames.png)");
        Line(text);

        Line(text, "### Start-up");
        Line(text);
        var interactive = m.Interactive;
        // The full time of the paced start-up runs, waits included. It is shown without a target,
        // while the row judged against 0.3 s takes m.Interactive, which is printed as the time
        // less the waits.
        var paced = Statistics.Over(m.WindowStartUp.Select(static r => r.Seconds));
        Line(text, $"From starting the process (`dotnet MammothRun.dll` as published, with ReadyToRun; the default scene, the campaign, on a fresh save) to frames in the window. The first drawn frame is the loading cover the window shows as it opens (the game says so on its standard output); the scene's first frame is the end of the engine's first frame, which builds the campaign (`--benchmark-frames 1`). The first interactive frame is frame {m.InteractiveFrames}, the frame at which the headless run found the scene taking input (the lobby open over the first level), played at 60 frames per second as a player sees it (`--benchmark-frames {m.InteractiveFrames} --paced`); less the game-time waits a player sits through on any machine before it ({Measurements.PinnedWaitSeconds:F2} s: the loader's wait before the level's entities join and the lobby's delay after its arrival), the rest is what the machine spends. Headless: from starting the harness's child process to the end of the start scene's first frame. Targets: the first frame within twice the empty window's, the first interactive frame less its waits under 0.3 s.");
        Line(text);
        Line(text, "| Start-up | Median | Spread | Target |");
        Line(text, "|---|---:|---:|---|");
        // The verdict looks at the unrounded median, the cell at two decimals: 0.2996 s prints as
        // 0.30 s and still counts as met, while exactly 0.3 misses because the comparison is
        // strict.
        Line(text, $"| Window, to the first interactive frame (frame {m.InteractiveFrames}) at 60 fps, less {Measurements.PinnedWaitSeconds:F2} s of waits | {Seconds(interactive.Median)} | {Seconds(interactive.Min)} – {Seconds(interactive.Max)} | < 0.3 s: {Verdict(interactive.Median < 0.3d)} |");
        Line(text, $"| Window, to the first interactive frame at 60 fps, waits included | {Seconds(paced.Median)} | {Seconds(paced.Min)} – {Seconds(paced.Max)} | none |");
        var first = m.FirstDrawn;
        Line(text, $"| Window, to the first drawn frame | {Seconds(first.Median)} | {Seconds(first.Min)} – {Seconds(first.Max)} | none |");
        var scene = Statistics.Over(m.WindowFirstFrame.Select(static r => r.Seconds));
        Line(text, $"| Window, to the end of the scene's first frame (`--benchmark-frames 1`) | {Seconds(scene.Median)} | {Seconds(scene.Min)} – {Seconds(scene.Max)} | none |");
        // Reads FirstDrawn where the neighbouring rows read Seconds, so this row is to be compared
        // with "to the first drawn frame" and not with the end of the scene's first frame.
        var jit = Statistics.Over(m.WindowFirstFrameJit.Select(static r => r.FirstDrawn));
        Line(text, $"| Window, to the first drawn frame, the build's output (no ReadyToRun) | {Seconds(jit.Median)} | {Seconds(jit.Min)} – {Seconds(jit.Max)} | none |");
        var floor = Statistics.Over(m.FloorFirstFrame.Select(static r => r.Seconds));
        Line(text, $"| Empty window, to its first frame | {Seconds(floor.Median)} | {Seconds(floor.Min)} – {Seconds(floor.Max)} | none |");
        Line(text, $"| Headless, to the first frame | {Seconds(m.HeadlessFirstFrame.Median)} | {Seconds(m.HeadlessFirstFrame.Min)} – {Seconds(m.HeadlessFirstFrame.Max)} | none |");
        Line(text);
        Line(text, "![Start-up times, every run a dot](charts/startup.png)");
        Line(text);

        Line(text, "### Level change");
        Line(text);
        Line(text, "The wall-clock time from asking the level manager for the next level (runner: `GameMaster.NextLevel()` after the measured run; shell: `LevelManager.UnloadCurrentAndLoad` of the level just played) until it reports the new level loaded. The frames run back to back, so the loader's own waits (0.1 s before the unload, 0.25 s before the new level's entities are registered) pass in game time and are not in the figure: what is left is the work of the change.");
        Line(text);
        Line(text, "| Change | Work (median) | Spread | Longest frame (median) | Frames (game time waited) |");
        Line(text, "|---|---:|---:|---:|---:|");
        // The level changes travel in the same run results as the frames, so each row reads the
        // list that already fed the headless table, this time through its Change value.
        ChangeRow(text, "Runner, to the next level", m.RunnerLevel);
        ChangeRow(text, "Shell, the level reloaded", m.ShellRun);
        ChangeRow(text, "Campaign, the busiest level reloaded", m.CampaignLevel);
        Line(text);

        Line(text, "### Resident memory");
        Line(text);
        Line(text, "The resident set at the end of each measured run, from `/proc`: headless, read by the child process itself after its run and level change; in the window, read as the game printed its figures. Mapped from files is the part of it that is libraries (the runtime's, the renderer's) rather than the process's own memory; the renderer's libraries are LLVM and Mesa's drivers, which the software renderer brings. The managed heap is what the garbage collector had committed, as the game reported it (the empty window does not say); the rest of the process's own memory is native: the renderer's textures, buffers and compiled shaders, the windowing and sound libraries. Target: within 50 MiB of the empty window after as many frames.");
        Line(text);
        Line(text, "| Run | Resident (median) | Spread | Mapped from files (median) | Of which the renderer's libraries | Managed heap, committed (median) |");
        Line(text, "|---|---:|---:|---:|---:|---:|");
        // Memory has already dropped the runs without a reading, so the run count printed in each
        // row can be lower than the number of runs made.
        foreach (var (label, memory) in Memory(m))
        {
            var total = Mebibytes(memory.Select(static r => r.Total));
            var files = Mebibytes(memory.Select(static r => r.FromFiles)).Median;
            var renderer = Mebibytes(memory.Select(static r => r.Renderer)).Median;
            // The cell is filled only when every run reported a managed heap; a single run without
            // one leaves it blank, so the median never covers just part of the runs. That check is
            // also what makes the null-forgiving read of Managed hold.
            var managed = memory.All(static r => r.Managed is not null) ? string.Create(CultureInfo.InvariantCulture, $"{Mebibytes(memory.Select(static r => r.Managed!.Value)).Median:F0} MiB") : "";
            Line(text, string.Create(CultureInfo.InvariantCulture, $"| {label} ({memory.Count} runs) | {total.Median:F0} MiB | {total.Min:F0} – {total.Max:F0} MiB | {files:F0} MiB | {renderer:F0} MiB | {managed} |"));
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
        // The thread count in the label and in the quoted environment variable comes from one
        // constant, so the row's description cannot drift from the target row in Floor, which
        // prints the same constant.
        WindowRow(text, $"Busiest runner level, renderer held to {Measurements.FewerThreads} threads (`LP_NUM_THREADS={Measurements.FewerThreads}`)", m.WindowRunnerFewerThreads);
        WindowRow(text, "Shell run, overlay on (`--scene Shell`)", m.WindowShell);
        Line(text);
        Line(text, "![Window frame rate under Xvfb, every run a dot](charts/window-fps.png)");
        Line(text);
        Played(text, m);
        return text.ToString();
    }

    /// <summary>The physics steps' time over the last tenth of a run's level against its first tenth (the frames after the run's end left out).</summary>
    public static double PhysicsGrowth(FrameSeries frames)
    {
        // Cuts the tail recorded after the run's end, which would otherwise fill the last tenth
        // with frames that are not play. A series shorter than the tail is held at 0 instead of
        // going negative.
        var level = Math.Max(0, frames.Physics.Length - Scenes.RunLength.FramesAfterTheEnd);
        // Whole-number division: 1,234 level frames give a tenth of 123, so entries 1111 to 1233
        // are set against entries 0 to 122. Fewer than 10 frames give 0, and there is then nothing
        // to compare.
        var tenth = level / 10;
        // A ratio of sums, so 1.10 means the last tenth's steps took 10% longer than the first's.
        // Too short a level gives NaN, which marks the figure as unknown instead of passing for a
        // real ratio.
        return tenth == 0 ? double.NaN : frames.Physics.AsSpan(level - tenth, tenth).ToArray().Sum() / frames.Physics.AsSpan(0, tenth).ToArray().Sum();
    }

    /// <summary>
    /// Sets the game's medians against the empty window's. Each side's median is found over its own
    /// runs and only then divided or subtracted, so runs are not paired and the two sides may have
    /// different numbers of runs.
    /// </summary>
    private static void Floor(StringBuilder text, Measurements m, IReadOnlyList<RunFigures> runner, int windowFrames)
    {
        var floorFirst = Statistics.Over(m.FloorFirstFrame.Select(static r => r.Seconds));
        var first = m.FirstDrawn;
        var interactive = m.Interactive;
        // OfType drops the runs that have no memory reading. This floor, taken after many frames,
        // belongs with the busiest level's memory; the one below, taken at the first frame,
        // belongs with the start-up memory. Swapping them would compare processes of different
        // ages.
        var floorMemory = Mebibytes(m.FloorAfterFrames.Select(static r => r.Memory).OfType<ResidentMemory>().Select(static r => r.Total));
        var floorStartMemory = Mebibytes(m.FloorFirstFrame.Select(static r => r.Memory).OfType<ResidentMemory>().Select(static r => r.Total));
        var busiestMemory = Mebibytes(m.WindowRunner.Select(static r => r.Memory).OfType<ResidentMemory>().Select(static r => r.Total));
        var startMemory = Mebibytes(m.WindowStartUp.Select(static r => r.Memory).OfType<ResidentMemory>().Select(static r => r.Total));
        // Max throws on an empty sequence of doubles, so a run without frame times yields NaN here
        // and the report can still be written.
        var longest = Statistics.Over(m.WindowPlayed.Select(static r => r.FrameTimes.DefaultIfEmpty(double.NaN).Max()));
        var p999 = Statistics.Over(m.WindowPlayed.Select(static r => Statistics.Percentile(r.FrameTimes, 0.999)));
        var allCores = Statistics.Over(m.WindowRunner.Select(static r => r.FramesPerSecond));
        var fewer = Statistics.Over(m.WindowRunnerFewerThreads.Select(static r => r.FramesPerSecond));
        var growth = Statistics.Over(m.RunnerLevel.Select(static r => PhysicsGrowth(r.Frames)));
        var allocating = Statistics.Over(runner.Select(static r => (double)r.AllocatingFrames));

        Line(text, "### Against the empty window");
        Line(text);
        Line(text, "The floor is `bench/EmptyWindow`: a window of the game's size opened and cleared through the same library, with nothing in it, published the same way as the game (Release, ReadyToRun) and launched in the same run on the same display. Ratios and differences are of the medians.");
        Line(text);
        Line(text, "| Figure | The game | The empty window | Game against floor | Target |");
        Line(text, "|---|---:|---:|---:|---|");
        // The limit is tested on unrounded medians, so the printed ratio can look better than the
        // verdict: 1.02 s against a floor of 0.50 s prints as 2.0× but is missed, as the limit is
        // 1.00 s.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| First drawn frame, from the process start | {Seconds(first.Median)} ({first.Min:F2} – {first.Max:F2}) | {Seconds(floorFirst.Median)} ({floorFirst.Min:F2} – {floorFirst.Max:F2}) | {first.Median / floorFirst.Median:F1}× | at most 2×: {Verdict(first.Median <= 2d * floorFirst.Median)} |"));
        // The empty window's first frame serves as the floor here too. The ratio is only for
        // reading; the verdict depends on the fixed 0.3 s.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| First interactive frame (frame {m.InteractiveFrames} at 60 fps, less {Measurements.PinnedWaitSeconds:F2} s of game-time waits) | {Seconds(interactive.Median)} ({interactive.Min:F2} – {interactive.Max:F2}) | {Seconds(floorFirst.Median)} | {interactive.Median / floorFirst.Median:F1}× | under 0.3 s: {Verdict(interactive.Median < 0.3d)} |"));
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Resident memory at the first interactive frame | {startMemory.Median:F0} MiB ({startMemory.Min:F0} – {startMemory.Max:F0}) | {floorStartMemory.Median:F0} MiB | +{startMemory.Median - floorStartMemory.Median:F0} MiB | none |"));
        // The target is on the difference, not on the multiple beside it. 170 MiB against 120 MiB
        // is exactly 50 and met; a difference of 50.4 prints as +50 and is missed.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Resident memory after {windowFrames} frames of the busiest level (the empty window: {windowFrames} frames) | {busiestMemory.Median:F0} MiB ({busiestMemory.Min:F0} – {busiestMemory.Max:F0}) | {floorMemory.Median:F0} MiB | +{busiestMemory.Median - floorMemory.Median:F0} MiB ({busiestMemory.Median / floorMemory.Median:F2}×) | within 50 MiB: {Verdict(busiestMemory.Median - floorMemory.Median <= 50d)} |"));
        // The two empty cells keep the row at five columns where the empty window has no matching
        // figure.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Longest frame at 60 fps, the campaign from start-up through {m.PlayedLevelFile} and the next lobby | {longest.Median:F1} ms ({longest.Min:F1} – {longest.Max:F1}) | | | at most 25 ms: {Verdict(longest.Median <= 25d)} |"));
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| 99.9th percentile frame at 60 fps, the same runs | {p999.Median:F1} ms ({p999.Min:F1} – {p999.Max:F1}) | | | none |"));
        // Only the run held to fewer threads is judged; the figure for all cores is there for
        // comparison and has no target.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Busiest level unpaced, all {Environment.ProcessorCount} cores / renderer held to {Measurements.FewerThreads} threads | {allCores.Median:F0} / {fewer.Median:F0} fps ({fewer.Min:F0} – {fewer.Max:F0} at {Measurements.FewerThreads}) | | | at least 90 at {Measurements.FewerThreads}: {Verdict(fewer.Median >= 90d)} |"));
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Physics steps, last tenth of the busiest level against its first (headless) | {growth.Median:F2}× ({growth.Min:F2} – {growth.Max:F2}) | | | at most 1.15×: {Verdict(growth.Median <= 1.15d)} |"));
        // The median decides, so counts of 0, 0 and 4 print as 0 (0 – 4) and are met; the spread
        // is where a run that did allocate shows.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| Frames of the busiest level that allocated (headless, after its build) | {allocating.Median:F0} ({allocating.Min:F0} – {allocating.Max:F0}) | | | none: {Verdict(allocating.Median == 0d)} |"));
        Line(text);
    }

    private static void Played(StringBuilder text, Measurements m)
    {
        // Picks a real run, the middle one by longest frame: index 2 of 5, and also index 2 of 4,
        // the upper of the two middle ones. A run without frame times sorts first as 0. With no
        // runs at all ElementAt throws. A histogram drawn by another rule would not match the
        // caption below.
        var median = m.WindowPlayed.OrderBy(static r => r.FrameTimes.DefaultIfEmpty(0d).Max()).ElementAt(m.WindowPlayed.Count / 2);
        Line(text, "### Played at 60 frames per second");
        Line(text);
        Line(text, $"The level bot plays the campaign (the default scene, a fresh save) headless from its start-up: {m.PlayedLevelFile} from its lobby to the win, the leaderboard's \"next\", the level-complete screen's \"no thanks\" and the coins, then waits in the next level's lobby; its finger, written down frame by frame, becomes the window's `--touch` script, and the window plays the same frames at 60 frames per second (`--benchmark-frames N --paced`), so every run is the same game. The frame time is from one presented frame to the next, the wait for the next frame included: 16.7 ms when nothing is late.");
        Line(text);
        Line(text, "| Run | Frames | Median | p99 | p99.9 | Longest | What the longest frame was doing |");
        Line(text, "|---|---:|---:|---:|---:|---:|---|");
        // Rows keep the order in which the runs were made, numbered from 1; the sorting above
        // serves only the choice of the histogram's run.
        foreach (var (run, index) in m.WindowPlayed.Select(static (r, i) => (r, i)))
        {
            Line(text, string.Create(CultureInfo.InvariantCulture, $"| {index + 1} | {run.FrameTimes.Length} | {Statistics.Median(run.FrameTimes):F1} ms | {Statistics.Percentile(run.FrameTimes, 0.99):F1} ms | {Statistics.Percentile(run.FrameTimes, 0.999):F1} ms | {run.FrameTimes.DefaultIfEmpty(double.NaN).Max():F1} ms | {run.Longest} |"));
        }

        Line(text);
        Line(text, $"![Frame-time histogram of the run with the median longest frame ({median.FrameTimes.Length} frames)](charts/played-frame-histogram.png)");
    }

    /// <summary>
    /// Any comparison with NaN is false, so a median that could not be worked out reads as missed
    /// and never as met.
    /// </summary>
    private static string Verdict(bool met) => met ? "met" : "missed";

    /// <summary>Each run's resident memory, by what was measured; a run whose process had gone when read is left out.</summary>
    public static IReadOnlyList<(string Label, IReadOnlyList<ResidentMemory> Runs)> Memory(Measurements m) =>
    [
        ("Headless runner level", [.. m.RunnerLevel.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Headless shell run", [.. m.ShellRun.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Headless campaign level", [.. m.CampaignLevel.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window start-up", [.. m.WindowStartUp.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window runner level", [.. m.WindowRunner.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Window shell run", [.. m.WindowShell.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Empty window, first frame", [.. m.FloorFirstFrame.Select(static r => r.Memory).OfType<ResidentMemory>()]),
        ("Empty window, after as many frames as the window runs", [.. m.FloorAfterFrames.Select(static r => r.Memory).OfType<ResidentMemory>()]),
    ];

    /// <summary>
    /// Divides by 1024 × 1024 as a double, so fractions survive until the figure is printed and
    /// differences are taken before rounding: 157,286,400 bytes become 150.0.
    /// </summary>
    public static Spread Mebibytes(IEnumerable<long> bytes) => Statistics.Over(bytes.Select(static b => b / 1048576d));

    private static void FrameRow(StringBuilder text, string label, IReadOnlyList<RunFigures> runs)
    {
        // Each column finds its own median over the runs, so the logic, physics and draw-list
        // cells of one row may come from different runs and need not add up to the frame's median.
        string Ms(Func<RunFigures, double> figure)
        {
            var s = Statistics.Over(runs.Select(figure));
            return string.Create(CultureInfo.InvariantCulture, $"{s.Median:F3} ms ({s.Min:F3} – {s.Max:F3})");
        }

        // Prints no decimals, so an average below half a byte per frame shows as 0; the column
        // counting the frames that allocated is the one that reveals it.
        string Whole(Func<RunFigures, double> figure)
        {
            var s = Statistics.Over(runs.Select(figure));
            return string.Create(CultureInfo.InvariantCulture, $"{s.Median:F0} ({s.Min:F0} – {s.Max:F0})");
        }

        Line(text, $"| {label} | {Whole(static r => r.Frames)} | {Ms(static r => r.Median)} | {Ms(static r => r.Percentile99)} | {Ms(static r => r.Logic)} | {Ms(static r => r.Physics)} | {Ms(static r => r.DrawList)} | {Whole(static r => r.BytesPerFrame)} B | {Whole(static r => r.AllocatingFrames)} | {Whole(static r => r.AllocatingInPhysics)} | {Whole(static r => r.MostBytes)} B |");
    }

    private static void ChangeRow(StringBuilder text, string label, IReadOnlyList<HeadlessRunResult> runs)
    {
        // A run whose level change did not complete has a null Change, which OfType leaves out;
        // the row then says how many of the runs the figures rest on.
        var changes = runs.Select(static r => r.Change).OfType<LevelChange>().ToList();
        // With no change to measure, the row says so and keeps its five cells, and the statistics
        // below are never asked for a median of nothing.
        if (changes.Count == 0)
        {
            Line(text, $"| {label} | not measured: no change completed | | | |");
            return;
        }

        var work = Statistics.Over(changes.Select(static c => c.WorkMilliseconds));
        var longest = Statistics.Median(changes.Select(static c => c.LongestFrameMilliseconds));
        var frames = Statistics.Median(changes.Select(static c => (double)c.Frames));
        // Frames turn into game time at the headless step of 1/60 s, so 45 frames read as 0.75 s.
        // This is the waiting in game time, separate from the wall-clock work in the second
        // column.
        Line(text, string.Create(CultureInfo.InvariantCulture, $"| {label} ({changes.Count} of {runs.Count} runs) | {work.Median:F1} ms | {work.Min:F1} – {work.Max:F1} ms | {longest:F1} ms | {frames:F0} ({frames / 60d:F2} s) |"));
    }

    /// <summary>
    /// Only the frame rate carries a spread. The frame times and draw calls are medians of each
    /// run's own figure, so they need not be the exact inverse of the median rate.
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
    /// Groups runs by the exact outcome text, in order of first appearance: outcomes A, B, A give
    /// "A (2×); B (1×)". Any difference in wording makes a separate group.
    /// </summary>
    private static string Outcomes(IEnumerable<HeadlessRunResult> runs) =>
        string.Join("; ", runs.GroupBy(static r => r.Outcome).Select(static g => $"{g.Key} ({g.Count()}×)"));

    private static string Seconds(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:F2} s");

    /// <summary>
    /// Ends lines with a bare line feed, so the report has the same bytes on every platform, where
    /// AppendLine would follow the system. The text arrives as a finished string, so the culture
    /// given here does not reach numbers already formatted inside it; that is settled where the
    /// string is built.
    /// </summary>
    private static void Line(StringBuilder text, string line = "") => text.Append(CultureInfo.InvariantCulture, $"{line}\n");
}
