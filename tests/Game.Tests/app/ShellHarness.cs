using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.App;

/// <summary>The shell's start-up scene in a headless run, with a main camera of its own so that world points map to the screen from the first frame.</summary>
internal static class ShellHarness
{
    /// <summary>Builds the scene, runs its first frame and returns the menu, into which the test creates the controllers it needs.</summary>
    public static Menu Start(HeadlessHost aHost)
    {
        GameContent.Register();
        SceneManager.LoadScene(ShellScene.Name);
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        aHost.Step();
        return TesEngine.Get<Menu>()!;
    }
}
