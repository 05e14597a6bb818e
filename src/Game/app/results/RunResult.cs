using System.Globalization;

namespace Vornex;

/// <summary>What a won run earned: the level, the items still on the cart, the sites built, and its stars.</summary>
public readonly record struct RunResult(string LevelName, int ItemsLeft, int SitesBuilt, int SitesTotal)
{
    public int Stars => StarRule.Rate(ItemsLeft, SitesBuilt, SitesTotal);

    public string? Hint => StarRule.Hint(ItemsLeft, SitesBuilt, SitesTotal);

    public string ItemsText => ItemsLeft switch
    {
        0 => "No items left on the cart",
        1 => "1 item left on the cart",
        _ => ItemsLeft.ToString(CultureInfo.InvariantCulture) + " items left on the cart",
    };

    public string SitesText => SitesTotal == 0
        ? "No building sites on this level"
        : string.Create(CultureInfo.InvariantCulture, $"Sites built: {SitesBuilt} of {SitesTotal}");

    /// <summary>Keeps the stars of this run for its level if they beat the best so far.</summary>
    public void KeepStars()
    {
        if (LevelName.Length > 0)
        {
            LevelStars.Keep(LevelName, Stars);
        }
    }
}
