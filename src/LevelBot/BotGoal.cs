namespace LevelBot;

/// <summary>What the bot sets out to do on a level.</summary>
public enum BotGoal
{
    /// <summary>Play it to the win: the best way through, then the spear and the fight.</summary>
    Win,

    /// <summary>Steer straight into the level's first rock (the first entry whose kind a way can be aimed at).</summary>
    CrashIntoRock,
}
