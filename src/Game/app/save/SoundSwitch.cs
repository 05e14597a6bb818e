using Engine;

namespace Vornex;

/// <summary>
/// The settings screen's sound switch as stored under "enableSounds": while it is off every sound
/// is muted. The M key and the settings screen flip the same stored value, in every scene.
/// </summary>
public static class SoundSwitch
{
    private const string Key = nameof(SaveBox.enableSounds);
    private const string Tag = "[Sound]";

    public static bool IsOn => Preferences.GetInt(Key, 1) != 0;

    /// <summary>Mutes or unmutes every sound as the stored switch says.</summary>
    public static void Apply() => Audio.Muted = !IsOn;

    /// <summary>Stores the switch, saves it at once and applies it.</summary>
    public static void Set(bool aOn)
    {
        Preferences.SetInt(Key, aOn ? 1 : 0);
        Preferences.Save();
        Apply();
        A.Log(aOn ? "Sound on." : "Sound off.", Tag);
    }

    public static void Toggle() => Set(!IsOn);
}
