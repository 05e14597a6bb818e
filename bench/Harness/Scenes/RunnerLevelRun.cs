using System.Numerics;
using Content;
using Engine;
using Harness.Measuring;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The busiest shipped level played headless through the runner's start-up scene, from its
/// first frame to a few seconds after the run ends, then the change to the next level; recorded
/// as the game records a session, or not.
/// </summary>
internal static class RunnerLevelRun
{
    public const string Name = "runner-level";

    /// <summary>The same run with the session recorded.</summary>
    public const string RecordedName = "runner-level-recorded";

    private const int MaxFrames = RunLength.FrameRate * 120;
    private static readonly Vector2 _stickPress = new(270f, 200f);

    public static HeadlessRunResult Run(bool recorded = false)
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var (_, level, index) = ShippedLevels.Busiest();
        Preferences.SetInt(GameMaster.LevelKey, index + 1);
        var recorder = new FrameRecorder(MaxFrames + RunLength.FramesAfterTheEnd + 1);
        if (recorded)
        {
            SessionRecording.Start(Path.Combine(host.DataFolder, "session" + ReplayFolder.Extension), RunnerScene.Name, null, [RecordedName]);
        }

        SceneManager.LoadScene(RunnerScene.Name);
        while (Player.instance is null && !recorder.IsFull)
        {
            recorder.Step(host);
        }

        recorder.Step(host);
        var pilot = new Pilot(_stickPress);
        var hero = SceneObject.FindObjectOfType<Hero>()!.SceneObject;
        var steadyFrom = recorder.Count + RunLength.WarmUpFrames;
        host.Press(pilot.Finger);
        var endedAt = -1;
        while (recorder.Count < MaxFrames && (endedAt < 0 || recorder.Count - endedAt < RunLength.FramesAfterTheEnd))
        {
            var runner = Player.instance!.Transform.Position.Z;
            pilot.Steer(host, runner);
            recorder.Step(host);
            if (endedAt < 0 && hero.Tag == Player.RetiredTag)
            {
                endedAt = recorder.Count;
            }
        }

        var reached = Player.instance!.Transform.Position.Z;
        var outcome = endedAt < 0
            ? $"still running after {MaxFrames / RunLength.FrameRate} s at z {reached:F0}"
            : $"run ended at z {reached:F0} (finish at z {level.Finish.Z:F0})";
        host.Release(pilot.Finger);
        var manager = SceneObject.FindObjectOfType<LevelManager>()!;
        var change = LevelChange.Measure(host, manager, () => GameMaster.instance!.NextLevel());
        return new HeadlessRunResult($"{level.Scene} ({ShippedLevels.EntryCount(level)} entries)", outcome, recorder.ToSeries(steadyFrom), change, ResidentMemory.OfThisProcess());
    }
}
