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

    public static HeadlessRunResult Run(bool recorded = false)
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var (_, level, index) = ShippedLevels.Busiest();
        Preferences.SetInt(GameMaster.LevelKey, index + 1);
        var recorder = SteeredRun.Recorder();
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
        var (steadyFrom, _, outcome) = SteeredRun.Play(host, recorder, level);
        var manager = SceneObject.FindObjectOfType<LevelManager>()!;
        var change = LevelChange.Measure(host, manager, () => GameMaster.instance!.NextLevel());
        return new HeadlessRunResult($"{level.Scene} ({ShippedLevels.EntryCount(level)} entries)", outcome, recorder.ToSeries(steadyFrom), change, ResidentMemory.OfThisProcess());
    }
}
