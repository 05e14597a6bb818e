/// <summary>
/// Plans the hero's way along a level from its data: the track is cut into lanes and short
/// steps (a <see cref="RouteCourse"/> that each entry's kind marks), the hero moves at most one
/// lane a step, and the plan keeps clear of what closes the way, takes the items it can, never
/// comes to a demand it cannot meet, and completes every goal (a building) it can afford without
/// falling short later. It weighs goals first, then items, then fewer turns. Every item it counts
/// is one it passes squarely; items it brushes on the way only add.
/// </summary>
public static class RoutePlanner
{
    /// <summary>Both the length of a planning step along the track and the width of a lane.</summary>
    public const float Step = 0.25f;

    /// <summary>What a completed goal is worth: more than every item of any level.</summary>
    public const int GoalScore = 100_000;

    /// <summary>What an item taken is worth: more than the turns the way makes for it.</summary>
    public const int ItemScore = 10;

    private const int TurnScore = 1;
    private const int Unreached = int.MinValue;

    /// <summary>
    /// The best way through <paramref name="level"/>, or null when there is none. With
    /// <paramref name="target"/>, one of its entries whose kind can be aimed at, a way that runs
    /// straight into it.
    /// </summary>
    public static Route? Plan(LevelData level, LevelEntry? target = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (target is not null && !EntryKinds.Of(target).CanAim)
        {
            throw new ArgumentException($"A way cannot be aimed at a {EntryKinds.Of(target).Name}.", nameof(target));
        }

        var course = new RouteCourse(level, target);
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

    private static Route? Trace(RouteCourse course, int[] score, byte[][] fromLane, short[][] fromCount)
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

        return new Route(Step, x, itemsAtFinish, (int)MathF.Round((float)score[best] / GoalScore));
    }

    private static int Index(int lane, int count, int counts) => (lane * counts) + count;

    private static int[] Filled(int length)
    {
        var array = new int[length];
        Array.Fill(array, Unreached);
        return array;
    }
}
