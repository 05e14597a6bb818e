using Content;
using Engine;
using Engine.Raylib;
using Engine.Rendering2D.Atlas;
using MammothRun;
using Vornex;

var (options, error) = LaunchOptionsParser.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptionsParser.Usage);
    return ExitCode.Usage;
}

if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptionsParser.Usage);
    return ExitCode.Success;
}

if (options.ShowVersion)
{
    Console.WriteLine(VersionCommand.Line);
    return ExitCode.Success;
}

if (options.BotFile is { } botFile)
{
    return BotCommand.Run(botFile, Console.Out, Console.Error);
}

// Comes before GameStartup.Prepare, so a report registers no content and opens no log.
if (options.AnalyticsReport)
{
    return AnalyticsReportCommand.Run(options, Console.Out, Console.Error);
}

if (options.ReplayFile is not null)
{
    return ReplayCommand.Run(options, Console.Out, Console.Error);
}

StartupProfile.Start();

// The level files are read while the rest starts and the window opens; the first scene takes them.
var levelFiles = Task.Run(static () => RunnerLevels.ReadFolder());
var (sceneName, startupError, startupFailureCode) = GameStartup.Prepare(options, () => levelFiles.Result);
if (sceneName is null)
{
    Console.Error.WriteLine(startupError);
    if (startupFailureCode == ExitCode.Usage && (options.LevelFile ?? options.EditFile) is null)
    {
        Console.Error.WriteLine(LaunchOptionsParser.Usage);
    }

    return startupFailureCode;
}

// Every sprite is registered by now: the atlas is painted while the window opens.
SpriteAtlas.BuildAhead();
using var signals = ShutdownSignals.Listen();
var exitCode = Play(options, sceneName, args);

// Progress that could not be written at the end is a failure, whatever the session did before.
return Shutdown.Complete() || exitCode != ExitCode.Success ? exitCode : ExitCode.Failure;

static int Play(LaunchOptions options, string sceneName, string[] args)
{
    try
    {
        using var host = OpenWindow(options);
        if (host is null)
        {
            return ExitCode.Failure;
        }

        if (options.BenchmarkFrames is not null)
        {
            // The window has drawn its loading frame: the moment a player first sees the game.
            Console.WriteLine("First frame drawn.");
        }

        // An editing session writes files, which a recording could not play back.
        if (!options.NoRecord && options.EditFile is null)
        {
            SessionRecording.Start(options.RecordPath, sceneName, options.LevelFile, args);
        }

        BugReport.ListenForKey();
        SceneManager.LoadScene(sceneName);

        // The music is composed on another thread, so the first frames do not wait for it.
        _ = Task.Run(static () =>
        {
            var loop = GameMusic.Loop;
            MainThread.Post(() => Audio.PlayMusic(loop));
        });
        if (options.Touch is { } touch)
        {
            touch.QueueFor(1);
            EngineLoop.AddHook(FramePhase.EndOfFrame, () => touch.QueueFor(Time.FrameCount + 1));
        }

        if (options.BenchmarkFrames is { } benchmarkFrames)
        {
            var frames = host.RunBenchmark(benchmarkFrames, options.Paced);
            var summary = frames.Summarize();
            if (options.Paced)
            {
                Console.WriteLine($"Frame times (ms): {frames.FrameTimes()}");
                Console.WriteLine($"Longest frame: {frames.Longest()}");
            }

            Console.WriteLine($"Benchmark of '{sceneName}', {summary.Frames} frames at {Screen.Width}x{Screen.Height}, {Environment.ProcessorCount} cores, {host.RendererName}: {summary}; managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576d:F1} MiB committed");
            return ExitCode.Success;
        }

        if (options.ScreenshotPath is null)
        {
            host.Run();
            return ExitCode.Success;
        }

        if (!host.RunAndCapture(options.Frames, options.ScreenshotPath))
        {
            Log.Error(Application.IsQuitRequested ? "Stopped before the screenshot was taken." : $"The screenshot could not be written to '{options.ScreenshotPath}'.");
            return ExitCode.Failure;
        }

        return ExitCode.Success;
    }
    catch (Exception exception)
    {
        Log.Exception(exception);
        return ExitCode.Failure;
    }
}

static DesktopHost? OpenWindow(LaunchOptions options)
{
    try
    {
        var (placement, remembered) = WindowChoice.For(options);
        var host = new DesktopHost("Mammoth Run", placement, options.ShowStats, remembered, ShellColors.Cover);
        const int iconSize = 64;
        host.SetIcon(GameIcon.Pixels(iconSize), iconSize, iconSize);
        return host;
    }
    catch (InvalidOperationException exception)
    {
        Log.Error(exception.Message);
        return null;
    }
}
