/// <summary>
/// A hero going along the planner's way one step at a time, as the game would see it: the items
/// on its cart after each step, and in <see cref="Journal"/> which items and spendings they are.
/// </summary>
public sealed class RouteWalk(LevelData level, Route route)
{
    private readonly RouteCourse _course = new(level);

    /// <summary>How many steps of the course there are, from the start line to the finish.</summary>
    public int Slices => _course.Slices;

    /// <summary>The step the walk comes to next.</summary>
    public int Slice { get; private set; }

    /// <summary>The items on the cart after the steps walked.</summary>
    public int Count { get; private set; }

    public RouteJournal Journal { get; } = new();

    /// <summary>Where across the track the way is at step <paramref name="slice"/>.</summary>
    public float X(int slice) => route.X(slice * RoutePlanner.Step);

    /// <summary>Walks the next step; false once past the finish.</summary>
    public bool Step()
    {
        if (Slice >= _course.Slices)
        {
            return false;
        }

        var lane = Math.Clamp((int)MathF.Round(X(Slice) / RoutePlanner.Step) + _course.CentreLane, 0, _course.Lanes - 1);
        Count = _course.Enter(Slice, lane, Count, Journal)?.Count ?? Count;
        Slice++;
        return true;
    }
}
