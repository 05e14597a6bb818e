using System.Numerics;
using Content;
using Engine;
using Harness.Measuring;
using Tessery.Core;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The shell flow headless: the start-up scene until the lobby opens, then a run with the
/// in-game overlay on, a finger sweeping the stick, until the run ends; then the level reloaded.
/// </summary>
internal static class ShellRun
{
    public const string Name = "shell-run";

    private const int FrameRate = 60;
    private const int WarmUpFrames = FrameRate;
    private const int MaxFrames = FrameRate * 90;
    private const int FramesAfterTheEnd = FrameRate * 3;
    private static readonly Vector2 _stickPress = new(270f, 192f);

    public static HeadlessRunResult Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var recorder = new FrameRecorder(MaxFrames + FramesAfterTheEnd + 1);
        SceneManager.LoadScene(ShellScene.Name);
        while (Get<LobbyController>()?.IsShown != true && recorder.Count < FrameRate * 10)
        {
            recorder.Step(host);
        }

        var steadyFrom = recorder.Count + WarmUpFrames;
        host.Press(_stickPress);
        var overlay = Get<InGameController>();
        var started = false;
        var endedAt = -1;
        for (var frame = 0; recorder.Count < MaxFrames && (endedAt < 0 || recorder.Count - endedAt < FramesAfterTheEnd); frame++)
        {
            host.Drag(_stickPress + new Vector2(MathF.Sin(frame * 0.05f) * 100f, 0f));
            recorder.Step(host);
            started |= overlay?.IsRestartShown == true;
            if (started && endedAt < 0 && overlay?.IsRestartShown != true)
            {
                endedAt = recorder.Count;
            }
        }

        host.Release(_stickPress);
        var manager = SceneObject.FindObjectOfType<Game>()?.LevelManager;
        var scene = manager?.LastScene ?? "?";
        var outcome = !started ? "the run never started" : endedAt < 0 ? $"still running after {MaxFrames / FrameRate} s" : "the run ended";
        var change = manager is null ? null : LevelChange.Measure(host, manager, () => manager.UnloadCurrentAndLoad(scene));
        return new HeadlessRunResult($"shell level {scene}", outcome, recorder.ToSeries(steadyFrom), change, Environment.WorkingSet);
    }

    private static T? Get<T>() where T : class, IController => TesEngine.Get<Menu>()?.Get<T>();
}
