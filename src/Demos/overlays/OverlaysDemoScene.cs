using Content;
using Engine;

namespace Demos;

/// <summary>
/// The shell's overlays over a running level: the Shell scene, and once its first level is in,
/// a hero with a low, blinking health bar, a mammoth with its own bar and the "Oops!" notice.
/// </summary>
public static class OverlaysDemoScene
{
    public const string Name = "overlays";

    public static void Build(Scene aScene)
    {
        ShellScene.Build(aScene);
        new SceneObject("Overlay Showcase", aScene).AddComponent<OverlayShowcase>();
    }
}
