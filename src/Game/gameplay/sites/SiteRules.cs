/// <summary>
/// A site has a cost, iterations that take time, somewhere for the hero to stand and a gate deep
/// enough to be touched; the camera turns to it. Only a site across the whole track demands its
/// cost of every hero, and it then uses one item per iteration.
/// </summary>
public sealed class SiteRules : IEntryRules<SiteEntry>
{
    public void Check(SiteEntry entry, LevelChecks checks)
    {
        checks.Require(entry.Cost >= 0, "cost", "the cost cannot be below 0");
        checks.Require(entry.Iterations >= 1, "iterations", "a site needs at least 1 iteration");
        checks.Require(entry.TimePerIteration > 0f, "timePerIteration", "the time per iteration must be above 0");
        checks.Require(entry.HeroPoints.Count > 0, "heroPoints", "a site needs at least one point for the hero to stand on");
        checks.Depth(entry.Depth, "depth");
    }

    public ItemUse Items(SiteEntry entry) =>
        entry.FullWidth ? ItemUse.Spend(entry.Cost, entry.Iterations, $"this site spans the track and costs {entry.Cost} items") : ItemUse.None;

    public IEnumerable<CameraEvent> CameraEvents(SiteEntry entry) => [new(entry.Z, string.Empty, "a building site")];
}
