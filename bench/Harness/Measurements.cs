using System.Globalization;
using Engine;
using Harness.Launching;
using Harness.Measuring;
using Harness.Scenes;

namespace Harness;

/// <summary>Everything one harness run measures, in the order it measures it.</summary>
internal sealed record Measurements(
    IReadOnlyList<HeadlessRunResult> RunnerLevel,
    IReadOnlyList<HeadlessRunResult> ShellRun,
    IReadOnlyList<HeadlessRunResult> CampaignLevel,
    Spread HeadlessFirstFrame,
    int InteractiveFrames,
    IReadOnlyList<FloorRun> FloorFirstFrame,
    IReadOnlyList<FloorRun> FloorAfterFrames,
    IReadOnlyList<WindowRun> WindowFirstFrame,
    IReadOnlyList<WindowRun> WindowFirstFrameJit,
    IReadOnlyList<WindowRun> WindowStartUp,
    IReadOnlyList<WindowRun> WindowRunner,
    IReadOnlyList<WindowRun> WindowRunnerFewerThreads,
    IReadOnlyList<WindowRun> WindowShell,
    IReadOnlyList<WindowRun> WindowPlayed,
    string PlayedLevelFile,
    string BusiestLevelFile,
    string LoadAtStart,
    string LoadAtEnd)
{
    /// <summary>
    /// The game-time waits before the default scene takes input, which a player sits through whatever the
    /// machine: the loader's 0.25 s before the first level's entities join, and the 0.25 s from its arrival to the lobby.
    /// </summary>
    public const double PinnedWaitSeconds = 0.25 + 0.25;

    /// <summary>The software renderer's threads in the fewer-cores run: what a smaller machine has.</summary>
    public const int FewerThreads = 8;

    // Steer as bench/window/draw-speed does: the finger goes down on the stick and sweeps it.
    private const string TouchScript = "40:0.5,0.2;70:0.6,0.2;150:0.42,0.21";

    /// <summary>From the process start to the window's first drawn frame, the loading cover.</summary>
    public Spread FirstDrawn => Statistics.Over(WindowFirstFrame.Select(static r => r.FirstDrawn));

    /// <summary>From the process start to the first interactive frame at 60 frames per second, less <see cref="PinnedWaitSeconds"/>.</summary>
    public Spread Interactive => Statistics.Over(WindowStartUp.Select(static r => r.Seconds - PinnedWaitSeconds));

    public static Measurements Take(int runs, int windowFrames, string repository, Action<string> progress)
    {
        var loadAtStart = LoadAverage();
        var game = PublishedBuild.Publish(repository, "src/MammothRun/MammothRun.csproj", progress);
        var floor = PublishedBuild.Publish(repository, "bench/EmptyWindow/EmptyWindow.csproj", progress);
        var builtGame = Path.Combine(AppContext.BaseDirectory, "MammothRun.dll");
        var runner = Repeat(runs, $"headless {RunnerLevelRun.Name}", progress, () => HeadlessChild.Run(RunnerLevelRun.Name));
        var shell = Repeat(runs, $"headless {Scenes.ShellRun.Name}", progress, () => HeadlessChild.Run(Scenes.ShellRun.Name));
        var campaign = Repeat(runs, $"headless {CampaignLevelRun.Name}", progress, () => HeadlessChild.Run(CampaignLevelRun.Name));
        var firstFrames = Repeat(runs, "headless start-up", progress, HeadlessStartUp);
        var interactiveFrames = (int)Statistics.Median(firstFrames.Select(static f => (double)f.InteractiveFrames));
        var (playedFrames, playedLevel, playedScript) = PlayedLevelScript();
        var busiest = ShippedLevels.Busiest().Path;
        using var display = VirtualDisplay.Start();

        // A launch of this build first, so that the measured ones find its start's compile record, as a player's later starts do.
        progress("window, a first launch of this build");
        WindowRun.Launch(game, display.Name, 1, []);
        var floorFirst = Repeat(runs, "empty window, first frame", progress, () => FloorRun.Launch(floor, display.Name, 1, Screen.DefaultWidth, Screen.DefaultHeight));
        var firstFrame = Repeat(runs, "window first frame", progress, () => WindowRun.Launch(game, display.Name, 1, []));
        var firstFrameJit = Repeat(runs, "window first frame, build output", progress, () => WindowRun.Launch(builtGame, display.Name, 1, []));
        var startUp = Repeat(runs, "window start-up at 60 fps", progress, () => WindowRun.Launch(game, display.Name, interactiveFrames, [], paced: true));
        var floorAfter = Repeat(runs, $"empty window, {windowFrames} frames", progress, () => FloorRun.Launch(floor, display.Name, windowFrames, Screen.DefaultWidth, Screen.DefaultHeight));
        var runnerWindow = Repeat(runs, "window runner level", progress, () => WindowRun.Launch(game, display.Name, windowFrames, ["--level", busiest, "--touch", TouchScript]));
        var fewerThreads = new Dictionary<string, string> { ["LP_NUM_THREADS"] = FewerThreads.ToString(CultureInfo.InvariantCulture) };
        var runnerFewer = Repeat(runs, $"window runner level, {FewerThreads} renderer threads", progress, () => WindowRun.Launch(game, display.Name, windowFrames, ["--level", busiest, "--touch", TouchScript], fewerThreads));
        var shellWindow = Repeat(runs, "window shell run", progress, () => WindowRun.Launch(game, display.Name, windowFrames, ["--scene", "Shell", "--touch", TouchScript]));
        var played = Repeat(runs, $"window, the campaign's {playedLevel} played at 60 fps", progress, () => WindowRun.Launch(game, display.Name, playedFrames, ["--touch", playedScript], paced: true));
        return new Measurements(
            runner,
            shell,
            campaign,
            Statistics.Over(firstFrames.Select(static f => f.Seconds)),
            interactiveFrames,
            floorFirst,
            floorAfter,
            firstFrame,
            firstFrameJit,
            startUp,
            runnerWindow,
            runnerFewer,
            shellWindow,
            played,
            playedLevel,
            Path.GetFileName(busiest),
            loadAtStart,
            LoadAverage());
    }

    /// <summary>The one-, five- and fifteen-minute load averages.</summary>
    public static string LoadAverage() => string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    private static (double Seconds, int InteractiveFrames) HeadlessStartUp()
    {
        using var child = HeadlessChild.Start(FirstFrame.Name);
        var (_, seconds, _) = child.WaitForLine(FirstFrame.FirstFrameLine);
        var (line, _, _) = child.WaitForLine(FirstFrame.InteractiveLine);
        child.WaitForExit();
        return (seconds, int.Parse(line[FirstFrame.InteractiveLine.Length..], CultureInfo.InvariantCulture));
    }

    /// <summary>The bot's run of the campaign's first level as frames to play, the level's file name and the finger's script.</summary>
    private static (int Frames, string Level, string Script) PlayedLevelScript()
    {
        using var child = HeadlessChild.Start(PlayedLevel.Name);
        var (line, _, _) = child.WaitForLine(PlayedLevel.ScriptLine);
        child.WaitForExit();
        var parts = line[PlayedLevel.ScriptLine.Length..].Split(' ', 3);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1], parts[2]);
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
