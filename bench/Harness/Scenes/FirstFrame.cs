using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace Harness.Scenes;

/// <summary>
/// The game's start-up headless: the first frame of the start scene is announced on the standard
/// output at once, so the harness can time it from the process start, then how many frames of
/// game time pass until the scene takes input.
/// </summary>
internal static class FirstFrame
{
    public const string Name = "first-frame";
    public const string FirstFrameLine = "first frame";
    public const string InteractiveLine = "interactive after frames: ";

    private const int MaxFrames = 600;

    public static void Run()
    {
        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        SceneManager.LoadScene(GameContent.DefaultSceneName);
        host.Step();
        Console.Out.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        var frames = 1;
        while (!IsInteractive() && frames < MaxFrames)
        {
            host.Step();
            frames++;
        }

        Console.Out.WriteLine(InteractiveLine + frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The shell takes input once its lobby is open; the runner once its level is loaded with its runner in it.</summary>
    private static bool IsInteractive() => TesEngine.Get<Menu>()?.Get<LobbyController>() is { } lobby
        ? lobby.IsShown
        : SceneObject.FindObjectOfType<LevelManager>()?.IsLevelLoaded == true && Player.instance is not null;
}
