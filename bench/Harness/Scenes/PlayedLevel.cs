using System.Globalization;
using System.Numerics;
using Content;
using Engine;
using Engine.Canvas;
using LevelBot;

namespace Harness.Scenes;

/// <summary>
/// The first level played headless by the level bot from the runner's start-up, to its win, a tap
/// on "Next" and the next level's lobby, with the bot's finger written down as a <c>--touch</c>
/// script: the window plays the same input at the same frames, so it plays the same run.
/// </summary>
internal static class PlayedLevel
{
    public const string Name = "played-level";
    public const string ScriptLine = "touch script ";

    private const int WinScreenFrames = RunLength.FrameRate;
    private const int MostWinFrames = RunLength.FrameRate * 10;
    private const int LobbyFrames = RunLength.FrameRate * 3;

    // Longer than a level change, which takes half a second of game time.
    private const int LoadFrames = RunLength.FrameRate;

    public static void Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var recorder = new TouchRecorder();
        host.FrameEnded += recorder.Record;
        var first = ShippedLevels.All()[0];
        var result = RunnerBot.Play(host, first.Path);
        if (result.Outcome != BotOutcome.Won)
        {
            throw new InvalidOperationException($"The bot did not win {Path.GetFileName(first.Path)}: {result.Outcome}.");
        }

        // The win screen comes once the mammoth has fallen, and takes its taps once it is in.
        for (var frame = 0; frame < MostWinFrames && Shown("Next") is null; frame++)
        {
            host.Step();
        }

        host.StepFrames(WinScreenFrames);
        var next = (Shown("Next") ?? throw new InvalidOperationException("The win screen never showed \"Next\".")).GetComponent<CanvasRect>()!.ScreenRect;
        host.Tap(new Vector2(next.X + (next.Width * 0.5f), next.Y + (next.Height * 0.5f)));
        host.StepFrames(LoadFrames + LobbyFrames);
        Console.Out.WriteLine(ScriptLine + string.Create(CultureInfo.InvariantCulture, $"{Time.FrameCount} {Path.GetFileName(first.Path)} {recorder.Script}"));
    }

    private static SceneObject? Shown(string name)
    {
        var all = new List<Transform>();
        SceneObject.FindObjectsOfType(all, includeInactive: false);
        return all.FirstOrDefault(t => t.Name == name)?.SceneObject;
    }
}
