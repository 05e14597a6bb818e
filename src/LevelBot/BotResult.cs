namespace LevelBot;

/// <summary>
/// One run of the bot: how it ended, the seconds of play from the first touch to the end (the
/// mammoth's fall or the run lost), the items the hero carried over the finish line (none if it
/// never got there) and, once the fight was fought, how it went.
/// What the run made of the level's entries stays in the scene, for the kinds' columns to read.
/// </summary>
public sealed record BotResult(BotOutcome Outcome, float Seconds, int? ItemsAtFinish, FightResult? Fight)
{
    public static BotResult NoWay { get; } = new(BotOutcome.NoWay, 0f, null, null);
}
