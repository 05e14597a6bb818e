using Engine;
using Robustness.Flows;
using Robustness.Replays;

namespace Robustness.Monkey;

/// <summary>
/// Plays one flow of the game headless with the monkey's input for a given stretch of simulated
/// time, under a strict host (an error logged fails the run) and the watchdog. A failure names
/// the seed and the step, which replays it: the same flow, seed and length give the same frames;
/// and its recording is kept, for a look at it frame by frame in the window.
/// </summary>
internal static class MonkeyRun
{
    private const int LookEvery = 15;

    public static MonkeyResult Play(GameFlow aFlow, int aSeed, float aSeconds)
    {
        using var host = HeadlessHost.Start();
        var warnings = 0;
        Log.Logged += entry => warnings += entry.Severity == LogSeverity.Warning ? 1 : 0;
        var input = new MonkeyInput(aSeed);
        var watchdog = new Watchdog(aFlow);
        var frames = (int)(aSeconds * 60f);
        string? failure = null;
        FailureRecording? recording = null;
        var frame = 0;
        try
        {
            aFlow.Start(() => recording = FailureRecording.Start(aFlow, $"monkey-{aFlow.Name}-{aSeed}"));
            host.SetFocused(true);
            for (frame = 1; frame <= frames && failure is null; frame++)
            {
                input.BeforeFrame(host, frame);
                host.Step();
                if (frame % LookEvery == 0)
                {
                    failure = watchdog.Check(frame, LookEvery);
                }
            }
        }
        catch (Exception exception)
        {
            failure = $"frame {frame}: {exception.GetType().Name}: {exception.Message}";
        }

        if (failure is not null)
        {
            var last = input.Actions.Count > 0 ? input.Actions[^1] : default;
            failure = $"{failure}{Environment.NewLine}Last gesture: {last}. Replay: Robustness monkey --flow {aFlow.Name} --seed {aSeed} --seconds {aSeconds:0}"
                + $"{Environment.NewLine}{recording?.Keep() ?? "No recording was made."}"
                + $"{Environment.NewLine}Gestures before it:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", input.Actions.TakeLast(8));
        }
        else
        {
            recording?.Discard();
        }

        return new MonkeyResult(
            aFlow.Name, aSeed, aSeconds, Math.Min(frame, frames), input.Actions.Count, warnings, watchdog.LongestStill / 60f,
            watchdog.ScreensSeen.Count, watchdog.LevelsSeen.Count, watchdog.BusyFrames, failure);
    }
}
