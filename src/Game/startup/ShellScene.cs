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
        MuteKey.Build(aScene);
        var gameObject = new SceneObject("Game", aScene);
        gameObject.AddComponent<ResizeScreenHandler>();
        gameObject.AddComponent<LevelLoader>();
        gameObject.AddComponent<LevelManager>().levelsPreset = LevelsPreset.Load(LevelsPresetPath) ?? SampleLevelsInstead();
        gameObject.AddComponent<Vornex.Game>();
    }

    // A preset that cannot be read would leave the shell with nothing to load and the cover up for good.
    private static LevelsPreset SampleLevelsInstead()
    {
        A.Warning("The shell plays its sample levels instead.", "[ShellScene]");
        return new LevelsPreset { levels = [.. SampleLevels.All.Select(static level => new LevelsPreset.LevelItem(level.SceneName, true))] };
    }
}
