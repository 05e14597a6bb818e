/// <summary>Where the bot means the hero to be across the track at each point along it, with what that way promises.</summary>
public sealed class Route
{
    private readonly float[] _x;

    public Route(float step, float[] x, int itemsAtFinish, int goals)
    {
        Step = step;
        _x = x;
        ItemsAtFinish = itemsAtFinish;
        Goals = goals;
    }

    /// <summary>Distance along the track between two planned points.</summary>
    public float Step { get; }

    /// <summary>The items the hero carries over the finish line on this way, at least.</summary>
    public int ItemsAtFinish { get; }

    /// <summary>How many goals (buildings) the hero completes on this way.</summary>
    public int Goals { get; }

    /// <summary>The planned place across the track at <paramref name="z"/>, between the planned points.</summary>
    public float X(float z)
    {
        var at = Math.Clamp(z / Step, 0f, _x.Length - 1);
        var before = (int)MathF.Floor(at);
        var after = Math.Min(before + 1, _x.Length - 1);
        return float.Lerp(_x[before], _x[after], at - before);
    }
}
