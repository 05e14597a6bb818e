/// <summary>
/// A level cut into lanes across the track and steps along it, as the route planner sees it: the
/// cells each entry closes and what happens to a hero who steps into a cell. Each kind's route
/// piece marks its entries on it.
/// </summary>
public sealed class RouteCourse
{
    private readonly bool[,] _blocked;
    private readonly List<(float Z, Action<PlannedHero> Apply)>?[] _events;

    /// <summary>The course of <paramref name="level"/>, every entry marked by its kind, <paramref name="target"/> (if any) as the thing to run into.</summary>
    public RouteCourse(LevelData level, LevelEntry? target = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        HalfWidth = level.Player.HalfWidth;
        CentreLane = (int)MathF.Floor(HalfWidth / RoutePlanner.Step);
        Lanes = (CentreLane * 2) + 1;
        Slices = (int)MathF.Ceiling(level.Finish.Z / RoutePlanner.Step) + 1;
        _blocked = new bool[Slices, Lanes];
        _events = new List<(float, Action<PlannedHero>)>?[Slices];
        foreach (var entry in level.Entries)
        {
            var kind = EntryKinds.Of(entry);
            if (ReferenceEquals(entry, target))
            {
                kind.Aim(entry, this);
            }
            else
            {
                kind.Place(entry, this);
            }
        }
    }

    /// <summary>How far the hero may steer to either side of the centre line.</summary>
    public float HalfWidth { get; }

    public int CentreLane { get; }

    public int Lanes { get; }

    public int Slices { get; }

    /// <summary>The most items the hero can carry anywhere on the course: all there are.</summary>
    public int MaxItems { get; private set; }

    public float LaneX(int lane) => (lane - CentreLane) * RoutePlanner.Step;

    /// <summary>Counts <paramref name="count"/> more items that can be carried.</summary>
    public void AddItems(int count) => MaxItems += Math.Max(0, count);

    /// <summary>Closes every cell from <paramref name="fromZ"/> to <paramref name="toZ"/> whose lane's x <paramref name="isBlocked"/>.</summary>
    public void Block(float fromZ, float toZ, Func<float, bool> isBlocked)
    {
        ArgumentNullException.ThrowIfNull(isBlocked);
        var last = Math.Min(Slices - 1, (int)MathF.Ceiling(toZ / RoutePlanner.Step));
        for (var s = Math.Max(0, (int)MathF.Floor(fromZ / RoutePlanner.Step)); s <= last; s++)
        {
            for (var lane = 0; lane < Lanes; lane++)
            {
                _blocked[s, lane] |= isBlocked(LaneX(lane));
            }
        }
    }

    /// <summary>Has <paramref name="apply"/> act on a hero stepping into the slice of <paramref name="z"/>, after what lies before it there.</summary>
    public void AddEvent(float z, Action<PlannedHero> apply)
    {
        var events = _events[SliceAt(z)] ??= [];
        events.Add((z, apply));
        events.Sort(static (a, b) => a.Z.CompareTo(b.Z));
    }

    /// <summary>
    /// The hero steps into <paramref name="lane"/> at slice <paramref name="slice"/> with <paramref name="count"/> items: where it ends up,
    /// with how many, and what that earns; null if it cannot. <paramref name="journal"/>, if any, notes what it takes and spends.
    /// </summary>
    public (int Lane, int Count, int Gain)? Enter(int slice, int lane, int count, RouteJournal? journal = null)
    {
        if (lane < 0 || lane >= Lanes || _blocked[slice, lane])
        {
            return null;
        }

        if (_events[slice] is not { } events)
        {
            return (lane, count, 0);
        }

        var hero = new PlannedHero(LaneX(lane), count, MaxItems, journal);
        foreach (var (_, apply) in events)
        {
            apply(hero);
        }

        if (!hero.IsValid)
        {
            return null;
        }

        var toLane = LaneOf(hero.X);
        return _blocked[slice, toLane] && toLane != lane ? null : (toLane, Math.Min(hero.Count, MaxItems), hero.Gain);
    }

    private int SliceAt(float z) => Math.Clamp((int)MathF.Round(z / RoutePlanner.Step), 0, Slices - 1);

    private int LaneOf(float x) => Math.Clamp((int)MathF.Round(x / RoutePlanner.Step) + CentreLane, 0, Lanes - 1);
}
