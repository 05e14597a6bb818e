namespace LevelBot;

/// <summary>How the bot's run ended.</summary>
public enum BotOutcome
{
    /// <summary>The mammoth fell and the win screen showed.</summary>
    Won,

    /// <summary>The hero ran into a rock.</summary>
    Crashed,

    /// <summary>The hero ran out of items on a bridge.</summary>
    Fell,

    /// <summary>The mammoth reached the finish before it fell.</summary>
    Outrun,

    /// <summary>The planner found no way through the level.</summary>
    NoWay,

    /// <summary>The level did not load, or the run came to no end the bot could see in the time it gives a level.</summary>
    Stuck,
}
