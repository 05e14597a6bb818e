/*
 * Checks the arithmetic of a level's reward with no game running. LevelReward adds up the parts
 * and applies the roller factor, RollerCaption reads the text shown for it, and CoinBurst splits
 * the paid sum into coins that must add up to it again.
 */
using Vornex;

namespace GameTests.App.Debriefing;

public sealed class LevelRewardTests
{
    /// <summary>Site bonus, items left, roller factor (1 for no video), what is paid, the caption, the coins that fly and what the last carries.</summary>
    public static TheoryData<int, int, float, int, string, int, int> Runs => new()
    {
        { 0, 0, 1f, 50, "+50", 5, 10 },
        { 30, 4, 1f, 88, "+88", 8, 18 },
        { 30, 4, 2f, 176, "+176", 17, 16 },
        { 20, 3, 1.5f, 114, "+114", 11, 14 },
        { 0, 1, 1.25f, 65, "+65", 6, 15 },
        { 200, 60, 5f, 1850, "+1850", 30, 1560 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_pays_the_base_its_sites_and_two_coins_an_item_the_factor_multiplying_the_sum_and_the_coins_adding_up_to_it(
        int aSites, int aItems, float aFactor, int aPaid, string aCaption, int aCoins, int aLastCarries)
    {
        var reward = LevelReward.ForRun(aSites, aItems);

        // With 30 for sites and 4 items the total is 50 + 30 + 8 = 88, and a factor of 2 pays 176:
        // sixteen coins of 10 and a last one of 16. A burst stops at 30 coins, so for 1850 the
        // last carries 1560.
        Assert.Equal(aPaid, reward.Multiplied(aFactor));
        Assert.Equal(aCaption, RollerCaption.Of(aFactor, reward.Total));
        var burst = CoinBurst.Exact(aPaid);
        Assert.Equal((aCoins, aLastCarries), (burst.Count, burst.LastCarries));
        Assert.Equal(aPaid, Enumerable.Range(1, burst.Count).Sum(burst.Carried));
    }

    [Fact]
    public void The_breakdown_line_names_each_part_and_stays_empty_for_the_base_alone()
    {
        Assert.Equal("50 level + 30 sites + 8 cart", LevelReward.ForRun(30, 4).Breakdown);
        Assert.Equal(string.Empty, LevelReward.Standard.Breakdown);
        // Negative inputs count as nothing, so no part is named.
        Assert.Equal(string.Empty, LevelReward.ForRun(-5, -1).Breakdown);
    }

    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(75, 7, 15)]
    public void Fewer_than_ten_coins_still_fly_as_one_and_nothing_flies_for_nothing(int aReward, int aCoins, int aLastCarries) =>
        Assert.Equal(new CoinBurst(aCoins, aLastCarries), CoinBurst.Exact(aReward));
}
