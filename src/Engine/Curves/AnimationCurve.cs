namespace Engine.Curves;

/// <summary>
/// A curve of cubic Hermite segments between keyframes, evaluated in time. Outside its keys it
/// holds the first or the last value; a curve without keys evaluates to 0 everywhere. Cloned
/// objects share their curves, as they share other assets: give an object a curve of its own
/// (<c>new AnimationCurve([.. curve.Keys])</c>) before changing its keys.
/// </summary>
[Shared]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    /// <summary>An empty curve, which evaluates to 0.</summary>
    public AnimationCurve()
    {
    }

    /// <summary>A curve through <paramref name="keys"/>, in any order; of keys at the same time the first is kept.</summary>
    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    /// <summary>The number of keys.</summary>
    public int Length => _keys.Count;

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The key at <paramref name="index"/> in time order.</summary>
    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd > timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A smooth step between two keys with flat tangents.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The same value from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order; returns its index, or −1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = FindSegment(key.Time);
        if (index >= 0 && _keys[index].Time == key.Time)
        {
            return -1;
        }

        _keys.Insert(index + 1, key);
        return index + 1;
    }

    /// <summary>Adds a key with flat tangents; returns its index, or −1 when a key already sits at <paramref name="time"/>.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Removes the key at <paramref name="index"/> in time order.</summary>
    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at <paramref name="time"/>, clamped to the first and last keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }

        if (float.IsNaN(time) || time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var index = FindSegment(time);
        return Hermite(_keys[index], _keys[index + 1], time);
    }

    /// <summary>The index of the last key at or before <paramref name="time"/>, or −1.</summary>
    private int FindSegment(float time)
    {
        int low = 0, high = _keys.Count - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (_keys[middle].Time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }

    private static float Hermite(Keyframe start, Keyframe end, float time)
    {
        if (float.IsInfinity(start.OutTangent) || float.IsInfinity(end.InTangent))
        {
            return start.Value;
        }

        var span = end.Time - start.Time;
        var t = (time - start.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * start.Value) + (h10 * span * start.OutTangent) + (h01 * end.Value) + (h11 * span * end.InTangent);
    }
}
