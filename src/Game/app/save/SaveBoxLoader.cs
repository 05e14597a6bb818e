using Engine;
using Tessery.Prefs;

namespace Vornex;

/// <summary>
/// Reads the <see cref="SaveBox"/> from the durable preferences and writes it back. A copy is
/// loaded right before it is changed and written, so one screen's stale copy cannot overwrite
/// another's change.
/// </summary>
public static class SaveBoxLoader
{
    /// <summary>Places of the simulated leaderboard are 0 to this.</summary>
    public const int LastLeadboardPlace = 999;

    /// <summary>
    /// Fills <paramref name="aSaveBox"/> (a new box when absent) from the store; keys never stored
    /// keep the box's values. Out-of-range progress from an old or edited store is brought back
    /// into range, since level loading and the leaderboard cannot use it.
    /// </summary>
    public static SaveBox Load(SaveBox? aSaveBox = null)
    {
        var saveBox = aSaveBox ?? new SaveBox();
        TesPrefs.Deserialize(saveBox);
        saveBox.levelIndex = Math.Clamp(saveBox.levelIndex, 0, LastLevelIndex());
        saveBox.displayLevelIndex = Math.Max(1, saveBox.displayLevelIndex);
        saveBox.leadboardPlace = Math.Clamp(saveBox.leadboardPlace, 0, LastLeadboardPlace);
        return saveBox;
    }

    /// <summary>Writes all six fields and saves the store to disk at once.</summary>
    public static void Write(SaveBox aSaveBox)
    {
        TesPrefs.Serialize(aSaveBox);
        Preferences.Save();
    }

    // The shell's level manager knows the preset; without one only the lower bound holds.
    private static int LastLevelIndex() =>
        SceneObject.FindObjectOfType<LevelManager>(true)?.levelsPreset is { levels.Length: > 0 } preset ? preset.levels.Length - 1 : int.MaxValue;
}
