using Engine;

/// <summary>Which first-time hints this save has shown, kept in the preferences and saved at once, so a new session does not show them again.</summary>
public static class FirstHintStore
{
    private static readonly string[] _keys = ["hint.steering", "hint.bridges", "hint.sites"];

    public static string KeyOf(FirstHint hint) => _keys[(int)hint];

    public static bool IsSeen(FirstHint hint) => Preferences.GetInt(KeyOf(hint)) != 0;

    public static void MarkSeen(FirstHint hint)
    {
        Preferences.SetInt(KeyOf(hint), 1);
        Preferences.Save();
    }
}
