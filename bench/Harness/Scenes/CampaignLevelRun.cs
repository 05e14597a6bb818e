using Content;
using Engine;
using Harness.Measuring;
using Tessery.Core;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The busiest shipped level played headless through the campaign, the default start-up scene:
/// the lobby, then the run with the shell's overlay on (the hero's way to the finish and the
/// coins), the scripted finger steering as in the runner's measurement, to a few seconds after
/// the run ends; then the level reloaded as the game-over screen's restart does.
/// </summary>
internal static class CampaignLevelRun
{
    public const string Name = "campaign-level";

    public static HeadlessRunResult Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var (_, level, index) = ShippedLevels.Busiest();
        StartAt(index, level.Scene);
        var recorder = SteeredRun.Recorder();
        SceneManager.LoadScene(CampaignScene.Name);
        while (TesEngine.Get<Menu>()?.Get<LobbyController>()?.IsShown != true && recorder.Count < RunLength.FrameRate * 10)
        {
            recorder.Step(host);
        }

        var (steadyFrom, ended, run) = SteeredRun.Play(host, recorder, level);
        var overlay = TesEngine.Get<Menu>()?.Get<InGameController>() is { View: not null } ? "overlay on" : "no overlay";
        var outcome = ended ? $"{run}, {overlay}" : run;
        var manager = SceneObject.FindObjectOfType<LevelManager>()!;
        var change = LevelChange.Measure(host, manager, () => manager.UnloadCurrentAndLoad(manager.LastScene));
        return new HeadlessRunResult($"{level.Scene} ({ShippedLevels.EntryCount(level)} entries)", outcome, recorder.ToSeries(steadyFrom), change, ResidentMemory.OfThisProcess());
    }

    /// <summary>The save box as a player who has reached that level would have it: by index, or as the random level in play past the ordered ones.</summary>
    private static void StartAt(int aIndex, string aScene)
    {
        var last = ShippedLevels.All().Count - 1;
        Preferences.SetInt(nameof(SaveBox.levelIndex), Math.Min(aIndex, last));
        Preferences.SetInt(nameof(SaveBox.displayLevelIndex), aIndex + 1);
        if (aIndex >= last)
        {
            Preferences.SetString(LevelSequence.RandomPickKey, aScene);
        }
    }
}
