/*
 * Checks the stars of a win against a table, where no sites at all count as every site built: 0 of
 * 0 gives 2 stars.
 */
using Vornex;

namespace GameTests.App.Results;

public sealed class StarRuleTests
{
    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(StarRule.ItemsForThirdStar - 1, 0, 0, 2)]
    [InlineData(StarRule.ItemsForThirdStar, 0, 0, 3)]
    [InlineData(0, 1, 2, 1)]
    [InlineData(30, 1, 2, 2)]
    [InlineData(0, 2, 2, 2)]
    [InlineData(StarRule.ItemsForThirdStar, 2, 2, 3)]
    public void A_win_earns_a_star_and_one_more_each_for_every_site_built_and_for_items_kept(int itemsLeft, int sitesBuilt, int sitesTotal, int stars)
    {
        Assert.Equal(stars, StarRule.Rate(itemsLeft, sitesBuilt, sitesTotal));
        // A hint is due exactly while a star is still missing.
        Assert.Equal(stars == StarRule.MaxStars, StarRule.Hint(itemsLeft, sitesBuilt, sitesTotal) is null);
    }
}
