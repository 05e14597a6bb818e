/// <summary>
/// The rules that weigh entries of every kind against each other and against the level: their
/// order along the track, room for the camera between views, items enough for every demand on the
/// way, and a mammoth to end the run. Each kind says what it is; these rules know no kind by name.
/// </summary>
public static class CrossKindRules
{
    public static void Check(LevelChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        CheckEnd(checks);
        CheckOrder(checks);
        CheckCameraEvents(checks);
        CheckItems(checks);
    }

    /// <summary>Once the spear is crafted, only the mammoth (falling, or reaching the finish) ends the run.</summary>
    private static void CheckEnd(LevelChecks checks) =>
        checks.Require(checks.Level.Mammoth is not null, "mammoth", "a level needs a mammoth: after the spear is crafted nothing else ends the run");

    /// <summary>Entries go in order of z; all but scenery lie between the start line and the finish.</summary>
    private static void CheckOrder(LevelChecks checks)
    {
        var level = checks.Level;
        var previous = float.NegativeInfinity;
        for (var i = 0; i < level.Entries.Count; i++)
        {
            var entry = level.Entries[i];
            if (entry.Z < previous)
            {
                checks.Fault($"entries[{i}].z", $"entries go in order along the track: z {N(entry.Z)} comes after z {N(previous)}");
            }
            else if (EntryKinds.Of(entry).StaysOnCourse && (entry.Z < 0f || entry.Z > level.Finish.Z))
            {
                checks.Fault($"entries[{i}].z", $"z {N(entry.Z)} lies off the course, which runs from the start line at z 0 to the finish at z {N(level.Finish.Z)}");
            }

            previous = Math.Max(previous, entry.Z);
        }
    }

    /// <summary>The camera blends to a view at each of these moments, and a blend takes <c>speed × blendTime</c> units of track.</summary>
    private static void CheckCameraEvents(LevelChecks checks)
    {
        var level = checks.Level;
        var events = new List<(float Z, string Path, string What)> { (0f, "camera", "the start") };
        for (var i = 0; i < level.Entries.Count; i++)
        {
            var entry = checks.At($"entries[{i}]");
            events.AddRange(EntryKinds.Of(level.Entries[i]).CameraEvents(level.Entries[i]).Select(view => (view.Z, entry.PathOf(view.Field), view.What)));
        }

        var finish = FinishRules.CameraEvent(level.Finish);
        events.Add((finish.Z, checks.At("finish").PathOf(finish.Field), finish.What));
        events.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        var distance = level.Player.Speed * level.Camera.BlendTime;
        for (var i = 1; i < events.Count; i++)
        {
            var gap = events[i].Z - events[i - 1].Z;
            if (gap < distance)
            {
                checks.Fault(events[i].Path, $"{events[i].What} at z {N(events[i].Z)} comes {N(gap)} after {events[i - 1].What} at z {N(events[i - 1].Z)}; the camera needs {N(distance)} units between views");
            }
        }
    }

    /// <summary>Walks the track taking every item, and finds each demand on the way met.</summary>
    private static void CheckItems(LevelChecks checks)
    {
        var level = checks.Level;
        var carried = 0;
        for (var i = 0; i < level.Entries.Count; i++)
        {
            var use = EntryKinds.Of(level.Entries[i]).Items(level.Entries[i]);
            carried += Math.Max(0, use.Provides);
            if (use.Asks != ItemDemand.Required)
            {
                continue;
            }

            if (use.Needs > 0)
            {
                checks.Require(carried >= use.Needs, $"entries[{i}]", $"{use.Demand}, but at most {carried} can be carried here");
            }

            carried -= Math.Min(carried, use.UsesUpTo);
        }
    }

    private static string N(float value) => LevelChecks.N(value);
}
