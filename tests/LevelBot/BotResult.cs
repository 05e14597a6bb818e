namespace LevelBot;

/// <summary>
/// One run of the bot: how it ended, the seconds of play from the first touch to the end
/// (the win or defeat screen), the items the hero carried over the finish line (none if it never
/// got there) and the building sites it built.
/// </summary>
public sealed record BotResult(BotOutcome Outcome, float Seconds, int? ItemsAtFinish, int SitesBuilt)
{
    public static BotResult NoWay { get; } = new(BotOutcome.NoWay, 0f, null, 0);
}
