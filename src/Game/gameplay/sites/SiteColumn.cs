using Engine;

/// <summary>The overview counts a level's sites, those built in the run, and those across the whole track that no hero may pass by.</summary>
public sealed class SiteColumn : IEntryColumn<SiteEntry>
{
    public string Heading => "sites: built / all (unavoidable)";

    public int Place => 2;

    public string Cell(IReadOnlyList<SiteEntry> entries)
    {
        var buildings = new List<Transform>();
        SceneObject.FindObjectsOfType(buildings, includeInactive: true);
        var built = buildings.Count(static t => t.Name == SiteBuilder.BuildingName && t.LocalScale.X > 0f);
        return FormattableString.Invariant($"{built} / {entries.Count} ({entries.Count(static site => site.FullWidth)})");
    }
}
