using Engine;
using Engine.Rendering2D.Atlas;
using Vornex;

namespace Content;

/// <summary>Everything the game registers with the engine before its first scene loads.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in when none is asked for.</summary>
    public const string DefaultSceneName = CampaignScene.Name;

    /// <summary>Adds the game's scenes to the <see cref="SceneCatalogue"/> and its sprites to the standard atlas.</summary>
    public static void Register()
    {
        SpriteAtlas.Register(GameSprites.All);
        SpriteAtlas.Register(RunnerSprites.All);
        SampleLevels.Register();
        SceneCatalogue.Register(ShellScene.Name, ShellScene.Build);
        var levels = RunnerLevels.RegisterFolder();
        RunnerScene.Register(levels);
        CampaignScene.Register(levels);
    }
}
