namespace LevelBot;

/// <summary>
/// Plans the hero's way along a level from its data: the track is cut into lanes and short
/// steps, the hero moves at most one lane a step, and the plan keeps clear of every rock, takes
/// the items it can, never reaches a bridge with too few items for it, and builds every site it
/// can afford without falling short later. It weighs built sites first, then items, then fewer
/// turns. Every item it counts is one it passes squarely; items it brushes on the way only add.
/// </summary>
public static class RoutePlanner
{
    /// <summary>Both the length of a planning step along the track and the width of a lane.</summary>
    public const float Step = 0.25f;

    private const int SiteScore = 100_000;
    private const int ItemScore = 10;
    private const int TurnScore = 1;
    private const int Unreached = int.MinValue;

    /// <summary>
    /// The best way through <paramref name="level"/>, or null when there is none. With
    /// <paramref name="crashInto"/>, a way that runs straight into that rock.
    /// </summary>
    public static Route? Plan(LevelData level, RockEntry? crashInto = null)
    {
        var course = new Course(level, crashInto);
        var lanes = course.Lanes;
        var counts = course.MaxItems + 1;
        var slices = course.Slices;
        var fromLane = new byte[slices][];
        var fromCount = new short[slices][];
        var score = Filled(lanes * counts);
        var next = new int[lanes * counts];
        var (startLane, startCount, startGain) = course.Enter(0, course.CentreLane, 0) ?? throw new InvalidOperationException("The start line itself is blocked.");
        score[Index(startLane, startCount, counts)] = startGain;
        for (var s = 1; s < slices; s++)
        {
            Array.Fill(next, Unreached);
            fromLane[s] = new byte[lanes * counts];
            fromCount[s] = new short[lanes * counts];
            for (var lane = 0; lane < lanes; lane++)
            {
                for (var count = 0; count < counts; count++)
                {
                    var before = score[Index(lane, count, counts)];
                    if (before == Unreached)
                    {
                        continue;
                    }

                    for (var turn = -1; turn <= 1; turn++)
                    {
                        if (course.Enter(s, lane + turn, count) is not var (toLane, toCount, gain))
                        {
                            continue;
                        }

                        var total = before + gain - (turn == 0 ? 0 : TurnScore);
                        var to = Index(toLane, toCount, counts);
                        if (total > next[to])
                        {
                            next[to] = total;
                            fromLane[s][to] = (byte)lane;
                            fromCount[s][to] = (short)count;
                        }
                    }
                }
            }

            (score, next) = (next, score);
        }

        return Trace(course, score, fromLane, fromCount);
    }

    private static Route? Trace(Course course, int[] score, byte[][] fromLane, short[][] fromCount)
    {
        var counts = course.MaxItems + 1;
        var best = -1;
        for (var i = 0; i < score.Length; i++)
        {
            if (score[i] != Unreached && (best < 0 || score[i] > score[best]))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var x = new float[course.Slices];
        var (lane, count) = (best / counts, best % counts);
        var itemsAtFinish = count;
        for (var s = course.Slices - 1; s >= 0; s--)
        {
            x[s] = course.LaneX(lane);
            if (s > 0)
            {
                var at = Index(lane, count, counts);
                (lane, count) = (fromLane[s][at], fromCount[s][at]);
            }
        }

        return new Route(Step, x, itemsAtFinish, (int)MathF.Round((float)score[best] / SiteScore));
    }

    private static int Index(int lane, int count, int counts) => (lane * counts) + count;

    private static int[] Filled(int length)
    {
        var array = new int[length];
        Array.Fill(array, Unreached);
        return array;
    }

    /// <summary>The level cut into lanes and steps: what blocks each cell and what happens on entering it.</summary>
    private sealed class Course
    {
        private readonly float _halfWidth;
        private readonly bool[,] _blocked;
        private readonly List<(float Z, Action<Cell> Apply)>[] _events;

        public Course(LevelData level, RockEntry? crashInto)
        {
            _halfWidth = level.Player.HalfWidth;
            CentreLane = (int)MathF.Floor(_halfWidth / Step);
            Lanes = (CentreLane * 2) + 1;
            Slices = (int)MathF.Ceiling(level.Finish.Z / Step) + 1;
            _blocked = new bool[Slices, Lanes];
            _events = new List<(float, Action<Cell>)>[Slices];
            foreach (var entry in level.Entries)
            {
                Place(entry, crashInto);
            }

            if (crashInto is not null)
            {
                AddEvent(crashInto.Z, cell => cell.IsValid &= MathF.Abs(cell.X - crashInto.X) <= Step);
            }
        }

        public int CentreLane { get; }

        public int Lanes { get; }

        public int Slices { get; }

        public int MaxItems { get; private set; }

        public float LaneX(int lane) => (lane - CentreLane) * Step;

        /// <summary>The hero steps into <paramref name="lane"/> at slice <paramref name="slice"/> with <paramref name="count"/> items: where it ends up, with how many, and what that earns; null if it cannot.</summary>
        public (int Lane, int Count, int Gain)? Enter(int slice, int lane, int count)
        {
            if (lane < 0 || lane >= Lanes || _blocked[slice, lane])
            {
                return null;
            }

            if (_events[slice] is not { } events)
            {
                return (lane, count, 0);
            }

            var cell = new Cell(this, LaneX(lane), count);
            foreach (var (_, apply) in events)
            {
                apply(cell);
            }

            if (!cell.IsValid)
            {
                return null;
            }

            var toLane = LaneOf(cell.X);
            return _blocked[slice, toLane] && toLane != lane ? null : (toLane, Math.Min(cell.Count, MaxItems), cell.Gain);
        }

        private void Place(LevelEntry entry, RockEntry? crashInto)
        {
            switch (entry)
            {
                case PickupEntry pickup:
                    for (var i = 0; i < pickup.Count; i++)
                    {
                        var item = pickup.ItemPosition(i);
                        AddEvent(item.Y, cell => cell.Take(item.X));
                    }

                    MaxItems += pickup.Count;
                    break;
                case BridgeEntry bridge:
                    AddEvent(bridge.Z, cell => cell.Cross(bridge.Blocks));
                    break;
                case SiteEntry site:
                    PlaceSite(site);
                    break;
                case RockEntry rock when !ReferenceEquals(rock, crashInto):
                    var reach = (rock.Size * 0.5f) + Reach.HeroHalf + Reach.Clearance;
                    Block(rock.Z - reach, rock.Z + reach, x => MathF.Abs(x - rock.X) < reach);
                    break;
            }
        }

        /// <summary>A site builds when the hero enters its gate's half of the track: in the band between surely in and surely out the hero may not be while passing.</summary>
        private void PlaceSite(SiteEntry site)
        {
            var contact = site.Z - (site.Depth * 0.5f) - Reach.HeroHalf;
            var afterX = Math.Clamp(site.FromPlot(site.WheelsPoint).X, -_halfWidth, _halfWidth);
            if (site.FullWidth)
            {
                AddEvent(contact, cell => cell.Build(site, afterX));
                return;
            }

            // Distance towards the site's side: the gate starts at the centre line.
            float Toward(float x) => x * site.SideSign;
            var edge = -Reach.HeroHalf;
            Block(contact - Reach.Clearance, site.Z + (site.Depth * 0.5f) + Reach.HeroHalf, x => Math.Abs(Toward(x) - edge) < Reach.Clearance);
            AddEvent(contact, cell =>
            {
                if (Toward(cell.X) > edge)
                {
                    cell.Build(site, afterX);
                }
            });
        }

        private void Block(float fromZ, float toZ, Func<float, bool> isBlocked)
        {
            var last = Math.Min(Slices - 1, (int)MathF.Ceiling(toZ / Step));
            for (var s = Math.Max(0, (int)MathF.Floor(fromZ / Step)); s <= last; s++)
            {
                for (var lane = 0; lane < Lanes; lane++)
                {
                    _blocked[s, lane] |= isBlocked(LaneX(lane));
                }
            }
        }

        private void AddEvent(float z, Action<Cell> apply)
        {
            var slice = SliceAt(z);
            var events = _events[slice] ??= [];
            events.Add((z, apply));
            events.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        }

        private int SliceAt(float z) => Math.Clamp((int)MathF.Round(z / Step), 0, Slices - 1);

        private int LaneOf(float x) => Math.Clamp((int)MathF.Round(x / Step) + CentreLane, 0, Lanes - 1);
    }

    /// <summary>The hero in one cell: where it stands, what it carries and what it has earned there.</summary>
    private sealed class Cell(Course course, float x, int count)
    {
        private readonly Course _course = course;

        public float X { get; private set; } = x;

        public int Count { get; private set; } = count;

        public int Gain { get; private set; }

        public bool IsValid { get; set; } = true;

        public void Take(float itemX)
        {
            if (MathF.Abs(X - itemX) <= Reach.Take && Count < _course.MaxItems)
            {
                Count++;
                Gain += ItemScore;
            }
        }

        /// <summary>A bridge of <paramref name="blocks"/> needs one item fewer than its blocks and uses up to all of them.</summary>
        public void Cross(int blocks)
        {
            IsValid &= Count >= blocks - 1;
            Count -= Math.Min(Count, blocks);
        }

        /// <summary>Only a site the hero can afford is entered: one item per iteration, then back on the track where the cart stood.</summary>
        public void Build(SiteEntry site, float afterX)
        {
            IsValid &= Count >= site.Cost;
            Count -= Math.Min(Count, site.Iterations);
            Gain += SiteScore;
            X = afterX;
        }
    }
}
