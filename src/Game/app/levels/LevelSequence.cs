using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The order the shell plays its levels in: the preset's levels by index up to the last but
/// one, then random ones, with <see cref="SaveBox.levelIndex"/> pinned at the last index while
/// <see cref="SaveBox.displayLevelIndex"/> counts on. A random level, once drawn, is stored and
/// loaded again at every start until it is completed or skipped, so that restarting the game
/// never draws another.
/// </summary>
public static class LevelSequence
{
    /// <summary>The stored key of the random level in play: its scene's name.</summary>
    public const string RandomPickKey = "randomLevel";

    /// <summary>
    /// Moves both level numbers past the level just played, pinning the index at the preset's
    /// last, and forgets the random level in play; the caller's write of the box stores both.
    /// </summary>
    public static void Advance(SaveBox aSaveBox, LevelManager aLevels)
    {
        aSaveBox.levelIndex = Math.Min(aSaveBox.levelIndex + 1, Math.Max(0, aLevels.TotalLevels - 1));
        aSaveBox.displayLevelIndex += 1;
        Preferences.DeleteKey(RandomPickKey);
    }

    /// <summary>Loads the level the save box points at, or the random level in play, drawing and storing one when there is none.</summary>
    public static void LoadStored(SaveBox aSaveBox, LevelManager aLevels)
    {
        if (aSaveBox.levelIndex < aLevels.TotalLevels - 1)
        {
            aLevels.LoadLevel(aSaveBox.levelIndex);
        }
        else if (RandomInPlay(aLevels) is { } scene)
        {
            aLevels.LoadLevel(scene);
        }
        else
        {
            aLevels.LoadRandom();
        }
    }

    /// <summary>
    /// Unloads the level in play and loads the one the save box points at, or a random one once
    /// the index stands at the preset's last; the lobby opens on it behind the lifting transition.
    /// </summary>
    public static void UnloadCurrentAndLoadNext(SaveBox aSaveBox, LevelManager aLevels)
    {
        aLevels.OnLoaded(HideTransitionAndShowLobby);
        if (aSaveBox.levelIndex < aLevels.TotalLevels - 1)
        {
            aLevels.UnloadCurrentAndLoad(aSaveBox.levelIndex);
            return;
        }

        if (RandomInPlay(aLevels) is { } scene)
        {
            aLevels.UnloadCurrentAndLoad(scene);
        }
        else
        {
            aLevels.UnloadCurrentAndLoadRandom();
        }
    }

    /// <summary>Reloads the level just played, by its scene; the lobby opens on it behind the lifting transition.</summary>
    public static void ReloadCurrent(LevelManager aLevels) => aLevels.UnloadCurrentAndLoad(aLevels.LastScene).OnLoaded(HideTransitionAndShowLobby);

    /// <summary>The stored random level when it is still one of the preset's, else a new draw, stored at once; null without a preset to draw from.</summary>
    private static string? RandomInPlay(LevelManager aLevels)
    {
        if (aLevels.levelsPreset?.levels is not { Length: > 0 } levels)
        {
            return null;
        }

        var stored = Preferences.GetString(RandomPickKey, string.Empty);
        if (Array.Exists(levels, level => level.sceneName == stored))
        {
            return stored;
        }

        var drawn = levels[aLevels.SelectRandomLevel()].sceneName;
        Preferences.SetString(RandomPickKey, drawn);
        Preferences.Save();
        return drawn;
    }

    /// <summary>What follows every level change the screens start: the cover lifts and the lobby waits for the first touch.</summary>
    public static void HideTransitionAndShowLobby()
    {
        var menu = TesEngine.Get<Menu>();
        menu?.Get<TransitionController>()?.Hide();
        menu?.Get<LobbyController>()?.Show();
    }
}
