/// <summary>
/// The items the cart holds along the planner's way through a level: on arriving at each entry
/// that asks for items (a bridge, a site), what it holds there, taking what the way takes.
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

        var course = new RouteCourse(level);
        var held = new int[course.Slices];
        var count = 0;
        for (var slice = 0; slice < course.Slices; slice++)
        {
            var lane = Math.Clamp((int)MathF.Round(route.X(slice * RoutePlanner.Step) / RoutePlanner.Step) + course.CentreLane, 0, course.Lanes - 1);
            count = course.Enter(slice, lane, count)?.Count ?? count;
            held[slice] = count;
        }

        return [.. level.Entries
            .Select(entry => (entry, use: EntryKinds.Of(entry).Items(entry)))
            .Where(static pair => pair.use.Needs > 0 || pair.use.UsesUpTo > 0)
            .Select(pair => (pair.entry, held[Math.Clamp((int)MathF.Floor(Reached(pair.entry) / RoutePlanner.Step) - 1, 0, held.Length - 1)], pair.use))];
    }

    /// <summary>Where the hero comes to an entry: the near edge of its patch of ground, which for a site lies before its line.</summary>
    private static float Reached(LevelEntry entry) => MathF.Min(entry.Z, EntryKinds.Of(entry).Footprint(entry).Near);
}
