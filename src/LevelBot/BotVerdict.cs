/*
 * Turns a finished bot run into one line of text: the outcome picks the sentence, and its numbers
 * go through a culture-independent formatter.
 */
using System.Globalization;

namespace LevelBot;

/// <summary>What a bot's run says of a level, in a designer's words: how it won, or why it cannot.</summary>
public static class BotVerdict
{
    public static string Describe(BotResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var seconds = N(result.Seconds);
        // A missing item count or fight reads as 0 instead of failing; the last arm takes Stuck
        // along with any value not named above it.
        return result.Outcome switch
        {
            BotOutcome.Won => $"won in {seconds} s, {result.ItemsAtFinish ?? 0} items left, the mammoth {N(result.Fight?.ClosestApproach ?? 0f)} units away",
            BotOutcome.Crashed => $"cannot win: the hero ran into a rock after {seconds} s",
            BotOutcome.Fell => $"cannot win: the cart ran out of items on a bridge after {seconds} s",
            BotOutcome.Outrun => $"cannot win: the mammoth reached the finish before it fell, {N(result.Fight?.Seconds ?? 0f)} s into the fight",
            BotOutcome.NoWay => "cannot win: there is no way through (every way runs into a rock or onto a bridge with too few items)",
            _ => $"cannot win: the run stalled after {seconds} s",
        };
    }

    /// <summary>
    /// At most one decimal, with a point whatever the machine's culture: 12.34 gives 12.3.
    /// </summary>
    private static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
