/// <summary>
/// Where a play-test from part-way along a level begins, as the planner's way has it there: the
/// hero's place, the items on its cart, and which items the way took and what it built before.
/// </summary>
public sealed class RunStart
{
    /// <summary>How long before the point asked for the hero starts, in seconds of running: time to take the stick.</summary>
    public const float LeadSeconds = 1f;

    /// <summary>How far from anything the hero must start not to touch it.</summary>
    private static readonly float _margin = Reach.HeroHalf + Reach.Clearance;

    private readonly RouteJournal _journal;

    private RunStart(float z, float x, RouteJournal journal)
    {
        Z = z;
        X = x;
        _journal = journal;
    }

    /// <summary>Distance from the start line.</summary>
    public float Z { get; }

    /// <summary>Where across the track the hero stands.</summary>
    public float X { get; }

    /// <summary>The cart's load, bottom to top.</summary>
    public IReadOnlyList<TakenItem> Cart => _journal.Cart;

    /// <summary>
    /// The start a little before <paramref name="z"/> on the planner's way through <paramref name="level"/>,
    /// out of every bridge and site; null when the level has no way through.
    /// </summary>
    public static RunStart? Before(LevelData level, float z)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (RoutePlanner.Plan(level) is not { } route)
        {
            return null;
        }

        var start = ClearOfDemands(level, Math.Clamp(z - (level.Player.Speed * LeadSeconds), 0f, level.Finish.Z));
        var walk = new RouteWalk(level, route);
        var last = (int)MathF.Floor(start / RoutePlanner.Step);
        while (walk.Slice <= last && walk.Step())
        {
        }

        return new RunStart(start, route.X(start), walk.Journal);
    }

    /// <summary>Whether the way took item <paramref name="index"/> of <paramref name="group"/> before the start.</summary>
    public bool HasTaken(PickupEntry group, int index) => _journal.HasTaken(group, index);

    /// <summary>How many items the way spent on <paramref name="entry"/> before the start.</summary>
    public int SpentOn(LevelEntry entry) => _journal.SpentOn.GetValueOrDefault(entry);

    /// <summary>Whether the way used <paramref name="entry"/> (crossed the bridge, built the site) before the start.</summary>
    public bool HasUsed(LevelEntry entry) => _journal.SpentOn.ContainsKey(entry);

    /// <summary>
    /// Steps <paramref name="z"/> back out of the stretch of anything that cuts the ground or asks
    /// for items, so that the hero neither starts over a gap nor half-way into a demand. Anything
    /// else is left to the way: it keeps clear of rocks, and the items it took are gone.
    /// </summary>
    private static float ClearOfDemands(LevelData level, float z)
    {
        for (var moved = true; moved && z > 0f;)
        {
            moved = false;
            foreach (var entry in level.Entries)
            {
                var kind = EntryKinds.Of(entry);
                var area = kind.Footprint(entry);
                var isDemand = kind.Gap(entry) is not null || kind.Items(entry).Asks != ItemDemand.None;
                if (isDemand && z > area.Near - _margin && z < area.Far + _margin)
                {
                    z = MathF.Max(0f, area.Near - _margin);
                    moved = true;
                }
            }
        }

        return z;
    }
}
