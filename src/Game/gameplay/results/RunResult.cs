using Engine;

/// <summary>What a won run earned: the level, the items still on the cart, the sites built, and its stars.</summary>
public readonly record struct RunResult(string LevelName, int ItemsLeft, int SitesBuilt, int SitesTotal)
{
    public int Stars => StarRule.Rate(ItemsLeft, SitesBuilt, SitesTotal);

    public string? Hint => StarRule.Hint(ItemsLeft, SitesBuilt, SitesTotal);

    /// <summary>
    /// The run of the level that holds <paramref name="inLevel"/>, as it stands. Nothing on the
    /// cart is spent after the finish, so once there the items are those it was crossed with.
    /// </summary>
    public static RunResult Of(Component inLevel)
    {
        ArgumentNullException.ThrowIfNull(inLevel);
        var sites = new List<BuildCollider>();
        SceneObject.FindObjectsOfType(sites, includeInactive: true);
        return new RunResult(inLevel.SceneObject.Scene?.Name ?? string.Empty, Player.instance?.ResurcesCount() ?? 0, sites.Count(site => site.IsBuilt), sites.Count);
    }

    /// <summary>Keeps the stars of this run for its level if they beat the best so far.</summary>
    public void KeepStars()
    {
        if (LevelName.Length > 0)
        {
            LevelStars.Keep(LevelName, Stars);
        }
    }
}
