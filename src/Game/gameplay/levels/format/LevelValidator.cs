/*
 * Collects each fault it finds in a level instead of stopping at the first. Check first runs the
 * basic value rules and goes on only when they hold; the rules for order, single entries, finish,
 * mammoth, camera and items then run in turn. They share just the list made for that call, which
 * the helpers append to, so no state outlives a check. Faults therefore come grouped by rule, not
 * sorted along the track. The level itself is only read.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The rules a level must keep beyond its syntax: sane values, everything the hero must touch
/// within its reach, triggers the physics step cannot skip, camera views far enough apart to
/// blend, a mammoth clear of the finish, and items enough for every bridge and unavoidable site.
/// </summary>
public static class LevelValidator
{
    /// <summary>The faults of <paramref name="level"/>, each at the path of its value; none for a sound level.</summary>
    public static IReadOnlyList<LevelFault> Check(LevelData level)
    {
        var faults = new List<LevelFault>();
        CheckBasics(level, faults);
        if (faults.Count > 0)
        {
            // The later rules divide by and compare against these values.
            return faults;
        }

        // Entries found out of order don't end the check. CheckItems still walks them in list
        // order, so its faults can be a consequence of an order fault listed earlier.
        CheckOrder(level, faults);
        for (var i = 0; i < level.Entries.Count; i++)
        {
            CheckEntry(level, level.Entries[i], $"entries[{i}]", faults);
        }

        CheckDepth(level, level.Finish.Depth, "finish.depth", faults);
        CheckMammoth(level, faults);
        CheckCameraEvents(level, faults);
        CheckItems(level, faults);
        return faults;
    }

    /// <summary>
    /// Runs alone before the other rules. Each value is tested independently, so one call can
    /// report several; a track length of 0 or less also fails the finish rule, since no z is both
    /// above 0 and within it.
    /// </summary>
    private static void CheckBasics(LevelData level, List<LevelFault> faults)
    {
        Require(faults, !string.IsNullOrWhiteSpace(level.Scene), "scene", "the scene name is empty");
        Require(faults, level.Player.Speed > 0f, "player.speed", "the speed must be above 0");
        Require(faults, level.Player.HalfWidth > 0f, "player.halfWidth", "the half-width must be above 0");
        Require(faults, level.Camera.BlendTime > 0f, "camera.blendTime", "the blend time must be above 0");
        Require(faults, level.TrackLength > 0f, "trackLength", "the track length must be above 0");
        Require(faults, level.Environment.FogStart < level.Environment.FogEnd, "environment.fogEnd", "the fog must end beyond where it starts");
        Require(faults, level.Finish.Z > 0f && level.Finish.Z <= level.TrackLength, "finish.z", $"the finish must lie on the track, between 0 and {N(level.TrackLength)}");
    }

    /// <summary>Entries go in order of z; all but scenery lie between the start line and the finish.</summary>
    private static void CheckOrder(LevelData level, List<LevelFault> faults)
    {
        // Lets the first entry pass the order test at any z, so scenery may stand behind the start
        // line.
        var previous = float.NegativeInfinity;
        for (var i = 0; i < level.Entries.Count; i++)
        {
            var entry = level.Entries[i];
            // Equal z values pass, so entries may lie side by side. An entry out of order gets
            // this fault only and isn't tested against the course as well.
            if (entry.Z < previous)
            {
                faults.Add(new($"entries[{i}].z", $"entries go in order along the track: z {N(entry.Z)} comes after z {N(previous)}"));
            }
            else if (entry is not DecorationEntry && (entry.Z < 0f || entry.Z > level.Finish.Z))
            {
                faults.Add(new($"entries[{i}].z", $"z {N(entry.Z)} lies off the course, which runs from the start line at z 0 to the finish at z {N(level.Finish.Z)}"));
            }

            // Keeps the furthest z so far, so one misplaced entry doesn't lower the bar for those
            // after it: with z 10, 50, 20, 30, both 20 and 30 are reported against 50.
            previous = Math.Max(previous, entry.Z);
        }
    }

    /// <summary>
    /// Applies the rules that need only the entry and the level's basic values. An entry type
    /// without a case here passes unchecked, so a new type needs its own case.
    /// </summary>
    private static void CheckEntry(LevelData level, LevelEntry entry, string path, List<LevelFault> faults)
    {
        switch (entry)
        {
            case PickupEntry pickup:
                CheckPickup(level, pickup, path, faults);
                break;
            case RockEntry rock:
                // Only the rock's centre must be within reach; its size is left out of that test
                // and serves below as its depth along the track.
                CheckReach(level, rock.X, $"{path}.x", faults);
                Require(faults, rock.Size > 0f, $"{path}.size", "the size must be above 0");
                CheckDepth(level, rock.Size, $"{path}.size", faults);
                break;
            case BridgeEntry bridge:
                // A single block would be both first and last, giving CheckCameraEvents two views
                // at the same z with no room to blend.
                Require(faults, bridge.Blocks >= 2, $"{path}.blocks", "a bridge needs at least 2 blocks");
                CheckDepth(level, bridge.BlockLength, $"{path}.blockLength", faults);
                Require(faults, bridge.End <= level.Finish.Z, $"{path}.blocks", $"the gap ends at z {N(bridge.End)}, beyond the finish at z {N(level.Finish.Z)}");
                break;
            case SiteEntry site:
                // A cost of 0 is allowed: CheckItems then lets a hero with nothing in the cart
                // build.
                Require(faults, site.Cost >= 0, $"{path}.cost", "the cost cannot be below 0");
                Require(faults, site.Iterations >= 1, $"{path}.iterations", "a site needs at least 1 iteration");
                Require(faults, site.TimePerIteration > 0f, $"{path}.timePerIteration", "the time per iteration must be above 0");
                Require(faults, site.HeroPoints.Count > 0, $"{path}.heroPoints", "a site needs at least one point for the hero to stand on");
                CheckDepth(level, site.Depth, $"{path}.depth", faults);
                break;
            case DecorationEntry decoration:
                Require(faults, decoration.Scale > 0f, $"{path}.scale", "the scale must be above 0");
                break;
        }
    }

    /// <summary>
    /// Tests each item's place, not just the group's x, because a wave carries items away from that
    /// line.
    /// </summary>
    private static void CheckPickup(LevelData level, PickupEntry pickup, string path, List<LevelFault> faults)
    {
        if (pickup.Count < 1)
        {
            // Without items the remaining rules have nothing to judge, so this is the group's only
            // fault from here.
            faults.Add(new($"{path}.count", "a pick-up group needs at least 1 item"));
            return;
        }

        // A lone item has no neighbour, so its spacing is ignored.
        Require(faults, pickup.Count == 1 || pickup.Spacing > 0f, $"{path}.spacing", "the spacing must be above 0");
        // The trigger depth is a constant, so only the player's speed can break this rule; the
        // fault names the whole group rather than one of its fields.
        CheckDepth(level, PickupEntry.TriggerDepth, path, faults);
        for (var i = 0; i < pickup.Count; i++)
        {
            var x = pickup.ItemPosition(i).X;
            // The small tolerance absorbs rounding in the sine. With x 1, amplitude 1 and
            // half-width 2, item 3 lies at the crest, x 2, and passes; with amplitude 1.5, item 2
            // already lies at about 2.06 and is reported.
            if (MathF.Abs(x) > level.Player.HalfWidth + 1e-4f)
            {
                var field = pickup.Pattern == PickupPattern.Wave ? "amplitude" : "x";
                faults.Add(new($"{path}.{field}", $"item {i + 1} lies at x {N(x)}, out of the hero's reach (x from {N(-level.Player.HalfWidth)} to {N(level.Player.HalfWidth)})"));
                // One fault per group is enough, as its items share the same x and amplitude.
                return;
            }
        }
    }

    /// <summary>
    /// Takes x as written in the level, so unlike the computed wave positions it needs no
    /// tolerance; exactly the half-width still passes.
    /// </summary>
    private static void CheckReach(LevelData level, float x, string path, List<LevelFault> faults) =>
        Require(faults, MathF.Abs(x) <= level.Player.HalfWidth, path, $"x {N(x)} is out of the hero's reach (x from {N(-level.Player.HalfWidth)} to {N(level.Player.HalfWidth)})");

    /// <summary>A trigger thinner than one physics step's travel can be jumped over without a contact.</summary>
    private static void CheckDepth(LevelData level, float depth, string path, List<LevelFault> faults)
    {
        // Distance run in one physics step: at speed 10 and a step of 0.02 seconds it is 0.2
        // units, so a depth of 0.2 just passes.
        var step = level.Player.Speed * Time.FixedDeltaTime;
        Require(faults, depth >= step, path, $"a trigger {N(depth)} deep can be passed in one physics step at speed {N(level.Player.Speed)}; it needs at least {N(step)}");
    }

    /// <summary>
    /// A level without a mammoth is sound, and no rule here applies to it.
    /// </summary>
    private static void CheckMammoth(LevelData level, List<LevelFault> faults)
    {
        if (level.Mammoth is not { } mammoth)
        {
            return;
        }

        Require(faults, mammoth.Speed > 0f, "mammoth.speed", "the speed must be above 0");
        Require(faults, mammoth.Health >= 1, "mammoth.health", "the health must be at least 1");
        // Half the finish's depth plus half the mammoth's length is where the two just touch. A
        // finish 1 deep gives 0.5 + 2.2 = 2.7, and the distance must be more than that.
        var clearance = (level.Finish.Depth * 0.5f) + MammothEntry.HalfLength;
        Require(faults, mammoth.Distance > clearance, "mammoth.distance", $"a mammoth {N(mammoth.Distance)} beyond the finish overlaps it at the start; it needs more than {N(clearance)}");
    }

    /// <summary>The camera blends to a view at each of these moments, and a blend takes <c>speed × blendTime</c> units of track.</summary>
    private static void CheckCameraEvents(LevelData level, List<LevelFault> faults)
    {
        // The start counts as a view of its own, so the first bridge or site also needs a full
        // blend of track before it.
        var events = new List<(float Z, string Path, string What)> { (0f, "camera", "the start") };
        for (var i = 0; i < level.Entries.Count; i++)
        {
            switch (level.Entries[i])
            {
                case BridgeEntry bridge:
                    events.Add((bridge.Z, $"entries[{i}]", "a bridge's first block"));
                    // Start of the last block, not the end of the gap: a bridge at z 50 with 5
                    // blocks of length 2 gives 50 + 4 × 2 = 58.
                    events.Add((bridge.Z + ((bridge.Blocks - 1) * bridge.BlockLength), $"entries[{i}].blocks", "a bridge's last block"));
                    break;
                case SiteEntry site:
                    events.Add((site.Z, $"entries[{i}]", "a building site"));
                    break;
            }
        }

        events.Add((level.Finish.Z, "finish", "the finish"));
        // Sorting is needed because a bridge's last block can lie beyond the next entry's z. Only
        // neighbours are compared below, and the later one carries the fault.
        events.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        var distance = level.Player.Speed * level.Camera.BlendTime;
        for (var i = 1; i < events.Count; i++)
        {
            var gap = events[i].Z - events[i - 1].Z;
            if (gap < distance)
            {
                faults.Add(new(events[i].Path, $"{events[i].What} at z {N(events[i].Z)} comes {N(gap)} after {events[i - 1].What} at z {N(events[i - 1].Z)}; the camera needs {N(distance)} units between views"));
            }
        }
    }

    /// <summary>Walks the track taking every item: a bridge of k blocks needs k − 1 and uses up to k; an unavoidable site needs its cost and uses one per iteration.</summary>
    private static void CheckItems(LevelData level, List<LevelFault> faults)
    {
        // The most items the hero can hold at this point, with wood and stone counted alike.
        var carried = 0;
        for (var i = 0; i < level.Entries.Count; i++)
        {
            switch (level.Entries[i])
            {
                case PickupEntry pickup:
                    // A negative count is already reported by CheckPickup and must not take items
                    // away here.
                    carried += Math.Max(0, pickup.Count);
                    break;
                case BridgeEntry bridge:
                    Require(faults, carried >= bridge.Blocks - 1, $"entries[{i}]", $"crossing {bridge.Blocks} blocks takes {bridge.Blocks - 1} items, but at most {carried} can be carried here");
                    // Takes the full k where available, so later rules see the worst case: 7 items
                    // before 5 blocks leave 2, while 4 suffice to cross and leave 0.
                    carried -= Math.Min(carried, bridge.Blocks);
                    break;
                // Other sites are skipped because the hero can steer past them and keep the items.
                case SiteEntry { FullWidth: true } site:
                    Require(faults, carried >= site.Cost, $"entries[{i}]", $"this site spans the track and costs {site.Cost} items, but at most {carried} can be carried here");
                    // A site that can't be afforded takes nothing. Iterations may exceed the cost,
                    // hence the cap: 4 items at cost 3 with 5 iterations leave 0.
                    carried -= carried >= site.Cost ? Math.Min(carried, site.Iterations) : 0;
                    break;
            }
        }
    }

    /// <summary>
    /// Callers build the message before the condition is tested, so its text must be computable for
    /// sound values too.
    /// </summary>
    private static void Require(List<LevelFault> faults, bool condition, string path, string message)
    {
        if (!condition)
        {
            faults.Add(new(path, message));
        }
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal mark on every machine. Messages round to two
    /// decimals, while the rules compare unrounded values.
    /// </summary>
    private static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
