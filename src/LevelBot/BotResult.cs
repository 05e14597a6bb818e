namespace LevelBot;

/// <summary>
/// One run of the bot: how it ended, the seconds of play from the first touch to the end
/// (the win or defeat screen), the items the hero carried over the finish line (none if it never
/// got there) and, after a win, how far the mammoth still was from reaching the finish when it fell.
/// What the run made of the level's entries stays in the scene, for the kinds' columns to read.
/// </summary>
public sealed record BotResult(BotOutcome Outcome, float Seconds, int? ItemsAtFinish, float? MammothRoom)
{
    public static BotResult NoWay { get; } = new(BotOutcome.NoWay, 0f, null, null);
}
