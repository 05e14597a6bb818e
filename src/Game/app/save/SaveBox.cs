using Tessery.Prefs;

namespace Vornex;

/// <summary>The player's progress and switches as stored in the preferences, under keys named after the fields.</summary>
public class SaveBox
{
    [PrefsKey("enableSounds")]
    public bool enableSounds = true;

    /// <summary>The player's volume in percent, applied to every sound and the music; the sound switch still mutes.</summary>
    [PrefsKey("soundVolume")]
    public int soundVolume = SaveBoxLoader.FullVolume;

    [PrefsKey("enableVibro")]
    public bool enableVibro = true;

    /// <summary>The next level's index in the preset; at or past the preset's last, random levels are played.</summary>
    [PrefsKey("levelIndex")]
    public int levelIndex;

    /// <summary>The level number shown to the player; counts on past the preset.</summary>
    [PrefsKey("displayLevelIndex")]
    public int displayLevelIndex = 1;

    [PrefsKey("coins")]
    public int coins;

    [PrefsKey("leadboardPlace")]
    public int leadboardPlace = 24;
}
