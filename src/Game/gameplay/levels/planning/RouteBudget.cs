/// <summary>
/// The items the cart holds along the planner's way through a level: on arriving at each entry
/// that declares a demand for items (a bridge, a site), what it holds there, taking what the way takes.
/// </summary>
public static class RouteBudget
{
    /// <summary>Each entry that asks for items, with what the cart holds on reaching it and what it asks; null when there is no way through.</summary>
    public static IReadOnlyList<(LevelEntry Entry, int Holds, ItemUse Use)>? Along(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (RoutePlanner.Plan(level) is not { } route)
        {
            return null;
        }

        var walk = new RouteWalk(level, route);
        var held = new int[walk.Slices];
        while (walk.Step())
        {
            held[walk.Slice - 1] = walk.Count;
        }

        return [.. level.Entries
            .Select(entry => (entry, use: EntryKinds.Of(entry).Items(entry)))
            .Where(static pair => pair.use.Asks != ItemDemand.None)
            .Select(pair => (pair.entry, held[Math.Clamp((int)MathF.Floor(ReachedAt(pair.entry) / RoutePlanner.Step) - 1, 0, held.Length - 1)], pair.use))];
    }

    /// <summary>Where the hero comes to an entry: the near edge of its patch of ground, which for a site lies before its line.</summary>
    public static float ReachedAt(LevelEntry entry) => MathF.Min(entry.Z, EntryKinds.Of(entry).Footprint(entry).Near);
}
