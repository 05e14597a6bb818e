namespace Vornex;

/// <summary>
/// How a won run is rated: one star for the win, one for building every site of the level (a
/// level without sites gives it), one for crossing the finish with at least
/// <see cref="ItemsForThirdStar"/> items still on the cart.
/// </summary>
public static class StarRule
{
    public const int MaxStars = 3;

    public const int ItemsForThirdStar = 5;

    public static int Rate(int itemsLeft, int sitesBuilt, int sitesTotal) =>
        1 + (sitesBuilt >= sitesTotal ? 1 : 0) + (itemsLeft >= ItemsForThirdStar ? 1 : 0);

    /// <summary>What the player could do for a missing star, or nothing when all are won.</summary>
    public static string? Hint(int itemsLeft, int sitesBuilt, int sitesTotal) =>
        sitesBuilt < sitesTotal ? "Build every site for another star"
        : itemsLeft < ItemsForThirdStar ? $"Finish with {ItemsForThirdStar} items for another star"
        : null;
}
