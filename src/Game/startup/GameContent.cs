using Engine;
using Engine.Rendering2D.Atlas;
using Vornex;

namespace Content;

/// <summary>Everything the game registers with the engine before its first scene loads.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in when none is asked for.</summary>
    public const string DefaultSceneName = CampaignScene.Name;

    /// <summary>Adds the game's scenes to the <see cref="SceneCatalogue"/> and its sprites to the standard atlas, the shipped level files read now.</summary>
    public static void Register() => Register(static () => RunnerLevels.ReadFolder()).Complete();

    /// <summary>
    /// As <see cref="Register()"/>, but the shipped levels' scenes wait for the returned registration, so that
    /// <paramref name="readLevels"/> may hand over a read begun elsewhere.
    /// </summary>
    public static ShippedLevelScenes Register(Func<LevelFolder> readLevels)
    {
        SpriteAtlas.Register(GameSprites.All);
        SpriteAtlas.Register(RunnerSprites.All);
        SampleLevels.Register();
        SceneCatalogue.Register(ShellScene.Name, ShellScene.Build);
        var levels = new ShippedLevelScenes(readLevels);
        RunnerScene.Register(() => levels.Levels);
        CampaignScene.Register(() => levels.Levels);
        return levels;
    }
}
