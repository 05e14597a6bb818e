using Engine;
using Vornex;

/// <summary>
/// The runner's start-up scene: the game master with the level manager and loader, analytics,
/// and the canvas of the stick. The levels come from the preset it is built with.
/// </summary>
public static class RunnerScene
{
    public const string Name = "Runner";

    /// <summary>
    /// Registers the start-up scene to play <paramref name="levels"/> in order, then at random;
    /// without <paramref name="keepsProgress"/>, as a trial that stores nothing (see <see cref="GameMaster.keepsProgress"/>).
    /// </summary>
    public static void Register(IReadOnlyList<LevelData> levels, bool keepsProgress = true) => Register(() => levels, keepsProgress);

    /// <summary>As <see cref="Register(IReadOnlyList{LevelData}, bool)"/>, with the levels asked for when the scene is built.</summary>
    public static void Register(Func<IReadOnlyList<LevelData>> levels, bool keepsProgress = true) =>
        SceneCatalogue.Register(Name, scene => Build(scene, Preset(levels())).keepsProgress = keepsProgress);

    public static LevelsPreset Preset(IReadOnlyList<LevelData> levels) =>
        new() { levels = [.. levels.Select(static level => new LevelsPreset.LevelItem(level.Scene, level.RandomSelection))] };

    public static GameMaster Build(Scene scene, LevelsPreset preset)
    {
        var master = new SceneObject("Game Master", scene);
        master.AddComponent<LevelLoader>();
        var manager = master.AddComponent<LevelManager>();
        manager.levelsPreset = preset;
        // What a level spawns at its root belongs to the level and goes with it.
        manager.setLoadedSceneAsActive = true;
        master.AddComponent<StatsWrapper>();
        var gameMaster = master.AddComponent<GameMaster>();
        StickCanvas.Build(scene);
        MuteKey.Build(scene);
        RunnerPause.Build(scene);
        LevelFade.Build(scene);
        return gameMaster;
    }
}
