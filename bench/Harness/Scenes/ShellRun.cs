using Content;
using Engine;
using Harness.Measuring;
using Tessery.Core;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The shell flow headless: the start-up scene until the lobby opens, then a run with the
/// in-game overlay on, a finger walking the player to the goal, until the run ends; then the
/// level reloaded.
/// </summary>
internal static class ShellRun
{
    public const string Name = "shell-run";

    private const int MaxFrames = RunLength.FrameRate * 90;

    public static HeadlessRunResult Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var recorder = new FrameRecorder(MaxFrames + RunLength.FramesAfterTheEnd + 1);
        SceneManager.LoadScene(ShellScene.Name);
        while (Get<LobbyController>()?.IsShown != true && recorder.Count < RunLength.FrameRate * 10)
        {
            recorder.Step(host);
        }

        var steadyFrom = recorder.Count + RunLength.WarmUpFrames;
        host.Press(ShellPilot.Press);

        // The stick takes its centre where the finger lands, before the finger moves off it.
        for (var frame = 0; frame < RunLength.FrameRate / 3; frame++)
        {
            recorder.Step(host);
        }

        var overlay = Get<InGameController>();
        var pilot = new ShellPilot();
        var started = false;
        var endedAt = -1;
        while (recorder.Count < MaxFrames && (endedAt < 0 || recorder.Count - endedAt < RunLength.FramesAfterTheEnd))
        {
            if (SceneObject.FindObjectOfType<PlayerMovement>() is { } player)
            {
                pilot.Steer(host, player);
            }

            recorder.Step(host);
            started |= overlay?.IsRestartShown == true;
            if (started && endedAt < 0 && overlay?.IsRestartShown != true)
            {
                endedAt = recorder.Count;
            }
        }

        host.Release(ShellPilot.Press);
        var health = SceneObject.FindObjectOfType<PlayerMovement>()?.Health ?? 0f;
        var manager = SceneObject.FindObjectOfType<Game>()?.LevelManager;
        var scene = manager?.LastScene ?? "?";
        var outcome = !started ? "the run never started" : endedAt < 0 ? $"still running after {MaxFrames / RunLength.FrameRate} s" : $"the run ended after {(endedAt - steadyFrom + RunLength.WarmUpFrames) / (double)RunLength.FrameRate:F1} s with health {health:F0} of {PlayerMovement.MaxHealth:F0}";
        var change = manager is null ? null : LevelChange.Measure(host, manager, () => manager.UnloadCurrentAndLoad(scene));
        return new HeadlessRunResult($"shell level {scene}", outcome, recorder.ToSeries(steadyFrom), change, ResidentMemory.OfThisProcess());
    }

    private static T? Get<T>() where T : class, IController => TesEngine.Get<Menu>()?.Get<T>();
}
