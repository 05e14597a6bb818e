/// <summary>
/// A site has a cost, iterations that take time, somewhere for the hero to stand and a gate deep
/// enough to be touched; the camera turns to it. Only a site across the whole track demands its
/// cost of every hero; a site beside it asks its cost only of a hero who enters. Either uses one
/// item per iteration.
/// </summary>
public sealed class SiteRules : IEntryRules<SiteEntry>
{
    public const int MaxCost = 50;
    public const int MaxIterations = 20;
    public const float MaxTimePerIteration = 5f;
    public const float MaxDepth = 10f;
    public const int MaxHeroPoints = 8;

    /// <summary>How far from the plot's centre the hero and the cart may be sent, on any axis.</summary>
    public const float MaxPointOffset = 10f;

    public void Check(SiteEntry entry, LevelChecks checks)
    {
        checks.Require(entry.Cost is >= 0 and <= MaxCost, "cost", $"the cost must lie between 0 and {MaxCost}, not {entry.Cost}");
        checks.Require(entry.Iterations is >= 1 and <= MaxIterations, "iterations", $"a site needs at least 1 iteration and takes at most {MaxIterations}");
        checks.Require(entry.TimePerIteration > 0f, "timePerIteration", "the time per iteration must be above 0");
        checks.AtMost(entry.TimePerIteration, MaxTimePerIteration, "timePerIteration", "the time per iteration");
        checks.Require(entry.HeroPoints.Count is > 0 and <= MaxHeroPoints, "heroPoints", $"a site needs at least one point for the hero to stand on, and at most {MaxHeroPoints}");
        foreach (var point in entry.HeroPoints)
        {
            checks.Within(point, MaxPointOffset, "heroPoints", "a hero point");
        }

        checks.Within(entry.WheelsPoint, MaxPointOffset, "wheelsPoint", "the wheels point");
        checks.Depth(entry.Depth, "depth");
        checks.AtMost(entry.Depth, MaxDepth, "depth", "the depth");
    }

    public ItemUse Items(SiteEntry entry) =>
        entry.FullWidth
            ? ItemUse.Spend(entry.Cost, entry.Iterations, $"this site spans the track and costs {entry.Cost} items")
            : ItemUse.Offer(entry.Cost, entry.Iterations, $"this site costs {entry.Cost} items");

    public IEnumerable<CameraEvent> CameraEvents(SiteEntry entry) => [new(entry.Z, string.Empty, "a building site")];
}
