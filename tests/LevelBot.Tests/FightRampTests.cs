/*
 * Lets the bot fight on every shipped level, then compares each fight with the one before, so the
 * difficulty must rise strictly from file to file.
 */
using Engine;
using LevelBot;

namespace LevelBotTests;

public sealed class FightRampTests
{
    [Fact]
    public void From_level_to_level_the_bots_fight_lasts_longer_and_the_mammoth_comes_closer()
    {
        var fights = new List<FightResult>();
        foreach (var file in LevelBotTests.ShippedLevels())
        {
            // Each level gets its own host, disposed before the next one starts.
            using var host = HeadlessHost.Start();
            fights.Add(RunnerBot.Play(host, file).Fight!);
        }

        // Index i holds level i + 1, since the files come in name order.
        for (var i = 1; i < fights.Count; i++)
        {
            Assert.True(fights[i].Seconds > fights[i - 1].Seconds, $"level {i + 1}'s fight lasts {fights[i].Seconds} s, level {i}'s {fights[i - 1].Seconds} s");
            Assert.True(fights[i].ClosestApproach < fights[i - 1].ClosestApproach, $"level {i + 1}'s mammoth came within {fights[i].ClosestApproach}, level {i}'s within {fights[i - 1].ClosestApproach}");
        }

        // The last level's mammoth comes close, yet a quick thrower still has room to spare.
        Assert.InRange(fights[^1].ClosestApproach, 2f, 8f);
    }
}
