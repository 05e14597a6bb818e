/*
 * Reads the static stock list directly, with no scene or host: one theory checks the prices of a
 * tab in stock order, the other test checks affordability and ids over both tabs together.
 */
using Vornex;

namespace GameTests.Gameplay;

/// <summary>The shop's stock: enough looks a tab, the first free, prices rising, one buyable early.</summary>
public sealed class RunnerLooksTests
{
    [Theory]
    [InlineData(LookTab.Hero)]
    [InlineData(LookTab.Cart)]
    public void Each_tab_opens_with_its_free_look_and_fills_the_panel_with_dearer_ones(LookTab aTab)
    {
        var prices = RunnerLooks.Items.Where(look => look.Tab == aTab).Select(static look => look.Price).ToArray();

        Assert.Equal(ShopViewTemplate.TileCount, prices.Length);
        Assert.Equal(0, prices[0]);
        // Sorting and dropping duplicates must give back the same sequence, so prices have to rise
        // strictly: 0, 50, 50 fails just as 0, 80, 50 does.
        Assert.Equal(prices.Order().Distinct(), prices);
    }

    [Fact]
    public void A_look_is_bought_within_three_levels_on_the_base_pay_alone_and_every_look_has_a_name_of_its_own()
    {
        // Free looks are left out first, or the minimum would be 0 and the check below would pass
        // whatever the others cost.
        var cheapest = RunnerLooks.Items.Where(static look => look.Price > 0).Min(static look => look.Price);

        Assert.True(cheapest <= 3 * LevelReward.DefaultBase, $"the cheapest look costs {cheapest}");
        Assert.Equal(RunnerLooks.Items.Count, RunnerLooks.Items.Select(static look => look.Id).Distinct().Count());
        Assert.All(RunnerLooks.Items, look => Assert.DoesNotContain(',', look.Id));
    }
}
