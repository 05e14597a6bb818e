using Tessery.Core;

namespace Vornex;

/// <summary>
/// The order the shell plays its levels in: the preset's levels by index up to the last but
/// one, then random ones, with <see cref="SaveBox.levelIndex"/> pinned at the last index while
/// <see cref="SaveBox.displayLevelIndex"/> counts on.
/// </summary>
public static class LevelSequence
{
    /// <summary>Moves both level numbers past the level just played, pinning the index at the preset's last.</summary>
    public static void Advance(SaveBox aSaveBox, LevelManager aLevels)
    {
        aSaveBox.levelIndex = Math.Min(aSaveBox.levelIndex + 1, Math.Max(0, aLevels.TotalLevels - 1));
        aSaveBox.displayLevelIndex += 1;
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

        aLevels.UnloadCurrentAndLoadRandom();
    }

    /// <summary>Reloads the level just played, by its scene; the lobby opens on it behind the lifting transition.</summary>
    public static void ReloadCurrent(LevelManager aLevels) => aLevels.UnloadCurrentAndLoad(aLevels.LastScene).OnLoaded(HideTransitionAndShowLobby);

    /// <summary>What follows every level change the screens start: the cover lifts and the lobby waits for the first touch.</summary>
    public static void HideTransitionAndShowLobby()
    {
        var menu = TesEngine.Get<Menu>();
        menu?.Get<TransitionController>()?.Hide();
        menu?.Get<LobbyController>()?.Show();
    }
}
