using Engine;
using Vornex;
using static Engine.ViewBuilder;

namespace Content;

/// <summary>
/// The shell's start-up scene: the widget root with its camera, and one object carrying the
/// bootstrapper with its level manager, level loader and resize handler, and one carrying the
/// analytics, remote-configuration and advertising wrappers. Levels load beside it.
/// </summary>
public static class ShellScene
{
    public const string Name = "Shell";

    /// <summary>The shell's levels, in play order.</summary>
    public const string LevelsPresetPath = "Vornex/LevelsPreset";

    public static void Build(Scene aScene)
    {
        WidgetRoot(aScene);
        ShellServices.AddTo(new SceneObject("Services", aScene));
        var gameObject = new SceneObject("Game", aScene);
        gameObject.AddComponent<ResizeScreenHandler>();
        gameObject.AddComponent<LevelLoader>();
        gameObject.AddComponent<LevelManager>().levelsPreset = LevelsPreset.Load(LevelsPresetPath);
        gameObject.AddComponent<Vornex.Game>();
    }
}
