using Engine;
using Vornex;
using static Engine.ViewBuilder;

namespace Content;

/// <summary>
/// The whole game: the shell's start-up scene (widget root, services, the bootstrapper with its
/// level manager, loader and resize handler) around the runner's levels, with the runner's stick
/// and the adapter through which the runner's ends reach the shell's screens. No runner level
/// driver: the shell's <see cref="Vornex.Game"/> alone loads levels.
/// </summary>
public static class CampaignScene
{
    public const string Name = "Campaign";

    /// <summary>
    /// The shell's screens but its touch stick and health bars (the runner steers with its own stick
    /// and has no health), with the shop of the runner's looks.
    /// </summary>
    public static readonly ScreenTable Screens = ShellScreens.Table
        .Without(typeof(TouchStickController), typeof(HealthBarController))
        .With(ScreenRow.Closable<ShopController>(ShopViewTemplate.Register));

    /// <summary>Registers the scene to play the levels <paramref name="aLevels"/> gives when it is built, in order, then at random among those their files allow.</summary>
    public static void Register(Func<IReadOnlyList<LevelData>> aLevels) =>
        SceneCatalogue.Register(Name, scene => Build(scene, RunnerScene.Preset(aLevels())));

    public static void Build(Scene aScene, LevelsPreset aPreset)
    {
        WidgetRoot(aScene);
        ShellServices.AddTo(new SceneObject("Services", aScene));
        var gameObject = new SceneObject("Game", aScene);
        gameObject.AddComponent<ResizeScreenHandler>();
        gameObject.AddComponent<LevelLoader>();
        var levels = gameObject.AddComponent<LevelManager>();
        levels.levelsPreset = aPreset;

        // What a level spawns at its root belongs to the level and goes with it.
        levels.setLoadedSceneAsActive = true;
        gameObject.AddComponent<CampaignScreens>();
        var game = gameObject.AddComponent<Vornex.Game>();
        game.screens = Screens;
        var looks = new RunnerLookCatalogue();
        game.looks = looks;
        game.lookStage = looks;
        StickCanvas.Build(aScene);
        MuteKey.Build(aScene);
    }
}
