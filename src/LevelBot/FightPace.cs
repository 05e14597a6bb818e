namespace LevelBot;

/// <summary>How often the bot taps the charging mammoth.</summary>
public enum FightPace
{
    /// <summary>Whenever a spear is ready, as a held finger throws.</summary>
    AtReload,

    /// <summary>Once a second from the moment "Tap to throw!" shows, ready spear or not: an unhurried player.</summary>
    OnceASecond,
}
