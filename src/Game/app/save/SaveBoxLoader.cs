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

    /// <summary>The stored volume at full loudness; it is stored in percent.</summary>
    public const int FullVolume = 100;

    private const string Tag = "[SaveBoxLoader]";

    // All the fields are stored as integers (the switches as 0 or 1).
    private static readonly string[] _keys = [nameof(SaveBox.enableSounds), nameof(SaveBox.soundVolume), nameof(SaveBox.enableVibro), nameof(SaveBox.levelIndex), nameof(SaveBox.displayLevelIndex), nameof(SaveBox.coins), nameof(SaveBox.leadboardPlace)];

    // Screens load the box many times a level; each problem of the store is told once.
    private static readonly HashSet<string> _told = [];

    static SaveBoxLoader() => ProcessState.Register(_told.Clear);

    /// <summary>
    /// Fills <paramref name="aSaveBox"/> (a new box when absent) from the store; keys never stored
    /// keep the box's values. Out-of-range progress and coins from an old or edited store are
    /// brought back into range, since level loading, the leaderboard and the cash bar cannot use
    /// them, and a value stored as text is read as the box's own; each is told once as a warning.
    /// </summary>
    public static SaveBox Load(SaveBox? aSaveBox = null)
    {
        var saveBox = aSaveBox ?? new SaveBox();
        TesPrefs.Deserialize(saveBox);
        TellUnreadable();
        saveBox.levelIndex = InRange(nameof(SaveBox.levelIndex), saveBox.levelIndex, 0, LastLevelIndex());
        saveBox.displayLevelIndex = InRange(nameof(SaveBox.displayLevelIndex), saveBox.displayLevelIndex, 1, int.MaxValue);
        saveBox.leadboardPlace = InRange(nameof(SaveBox.leadboardPlace), saveBox.leadboardPlace, 0, LastLeadboardPlace);
        saveBox.coins = InRange(nameof(SaveBox.coins), saveBox.coins, 0, int.MaxValue);
        saveBox.soundVolume = InRange(nameof(SaveBox.soundVolume), saveBox.soundVolume, 0, FullVolume);
        return saveBox;
    }

    /// <summary>Writes all the fields and saves the store to disk at once.</summary>
    public static void Write(SaveBox aSaveBox)
    {
        TesPrefs.Serialize(aSaveBox);
        Preferences.Save();
    }

    private static int InRange(string aKey, int aValue, int aLowest, int aHighest)
    {
        var value = Math.Clamp(aValue, aLowest, aHighest);
        if (value != aValue)
        {
            TellOnce($"The stored {aKey} {aValue} is out of range; {value} is used.");
        }

        return value;
    }

    // A key read back as both of two different defaults holds no integer.
    private static void TellUnreadable()
    {
        foreach (var key in _keys)
        {
            if (Preferences.HasKey(key) && Preferences.GetInt(key, -1) == -1 && Preferences.GetInt(key, 0) == 0)
            {
                TellOnce($"The stored {key} is not a number; it is left as it was.");
            }
        }
    }

    private static void TellOnce(string aMessage)
    {
        if (_told.Add(aMessage))
        {
            A.Warning(aMessage, Tag);
        }
    }

    // The shell's level manager knows the preset; without one only the lower bound holds.
    private static int LastLevelIndex() =>
        SceneObject.FindObjectOfType<LevelManager>(true)?.levelsPreset is { levels.Length: > 0 } preset ? preset.levels.Length - 1 : int.MaxValue;
}
