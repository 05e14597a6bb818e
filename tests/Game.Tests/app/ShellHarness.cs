using Engine;
using Engine.Widgets;
using Tessery.Core;
using Vornex;

namespace GameTests.App;

/// <summary>A start-up scene of the shell in a headless run: the widget root and camera, a main camera, and the Game object.</summary>
internal static class ShellHarness
{
    /// <summary>Builds the scene, runs its first frame and returns the menu, into which the test creates the controllers it needs.</summary>
    public static Menu Start(HeadlessHost aHost)
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UICamera>();
        root.AddComponent<UIRoot>();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var game = new SceneObject("Game");
        game.SetActive(false);
        game.AddComponent<LevelLoader>();
        game.AddComponent<LevelManager>();
        game.AddComponent<ResizeScreenHandler>();
        game.AddComponent<Game>();
        game.SetActive(true);
        aHost.Step();
        return TesEngine.Get<Menu>()!;
    }
}
