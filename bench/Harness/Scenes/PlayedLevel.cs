using System.Globalization;
using System.Numerics;
using Content;
using Engine;
using Engine.Widgets;
using LevelBot;
using Tessery.Core;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The campaign, the default start-up scene, on a fresh save, played headless: the level bot wins
/// the first level from its lobby, takes the leaderboard's "next" and the level-complete screen's
/// "no thanks", and waits in the next level's lobby. The bot's finger is written down as a
/// <c>--touch</c> script: the window plays the same input at the same frames, so it plays the same run.
/// </summary>
internal static class PlayedLevel
{
    public const string Name = "played-level";
    public const string ScriptLine = "touch script ";

    private const int MostFramesToWait = RunLength.FrameRate * 30;
    private const int LobbyFrames = RunLength.FrameRate * 3;

    // A button takes its tap once its screen has come in.
    private const int SettleFrames = RunLength.FrameRate / 2;

    public static void Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var recorder = new TouchRecorder();
        host.FrameEnded += recorder.Record;
        var first = ShippedLevels.All()[0];
        SceneManager.LoadScene(CampaignScene.Name);
        StepUntil(host, "the first lobby", IsLobbyOpen);
        var result = RunnerBot.PlayLoaded(host, first.Level);
        if (result.Outcome != BotOutcome.Won)
        {
            throw new InvalidOperationException($"The bot did not win {Path.GetFileName(first.Path)}: {result.Outcome}.");
        }

        TapWhenShown(host, () => Menu?.Get<LeadboardController>()?.View?.btnNext);
        TapWhenShown(host, () => Menu?.Get<DebriefingController>()?.View?.btnNoThanks);
        StepUntil(host, "the next level's lobby", IsLobbyOpen);
        host.StepFrames(LobbyFrames);
        Console.Out.WriteLine(ScriptLine + string.Create(CultureInfo.InvariantCulture, $"{Time.FrameCount} {Path.GetFileName(first.Path)} {recorder.Script}"));
    }

    private static Menu? Menu => TesEngine.Get<Menu>();

    private static bool IsLobbyOpen() => Menu?.Get<LobbyController>() is { IsShown: true } && Menu?.Get<TransitionController>()?.View is { Active: false };

    private static void TapWhenShown(HeadlessHost host, Func<UIButtonTrigger?> button)
    {
        StepUntil(host, "a button of the win's screens", () => button()?.SceneObject.ActiveInHierarchy == true);
        host.StepFrames(SettleFrames);
        host.Tap(ScreenPoint(button()!));
    }

    /// <summary>The button's centre in screen pixels, as a finger would touch it.</summary>
    private static Vector2 ScreenPoint(UIButtonTrigger button)
    {
        var root = button.GetComponentInParent<UIRoot>()!;
        var local = Vector3.Transform(button.Transform.Position, root.Transform.WorldToLocalMatrix);
        return (new Vector2(local.X, local.Y) / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);
    }

    private static void StepUntil(HeadlessHost host, string what, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MostFramesToWait)
            {
                throw new InvalidOperationException($"The campaign never reached {what}.");
            }

            host.Step();
        }
    }
}
