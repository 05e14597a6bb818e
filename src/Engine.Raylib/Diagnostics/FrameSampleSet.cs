using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// A fixed-capacity set of frame samples and their summary. Summaries sort preallocated scratch
/// arrays, so a running window allocates nothing after it is made.
/// </summary>
public sealed class FrameSampleSet
{
    private readonly FrameSample[] _samples;
    private readonly double[] _scratch;
    private int _count;

    public FrameSampleSet(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _samples = new FrameSample[capacity];
        _scratch = new double[capacity];
    }

    public int Count => _count;

    /// <summary>Adds a sample; once full, further samples are left out.</summary>
    public void Add(in FrameSample sample)
    {
        if (_count < _samples.Length)
        {
            _samples[_count++] = sample;
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Every frame's time in milliseconds, in order, separated by spaces.</summary>
    public string FrameTimes() => string.Join(' ', _samples.Take(_count).Select(static s => s.Frame.ToString("F2", CultureInfo.InvariantCulture)));

    /// <summary>The longest frame, its number (from 1) and where its time went.</summary>
    public string Longest()
    {
        var longest = 0;
        for (var i = 1; i < _count; i++)
        {
            if (_samples[i].Frame > _samples[longest].Frame)
            {
                longest = i;
            }
        }

        var s = _samples[longest];
        return string.Create(CultureInfo.InvariantCulture, $"frame {longest + 1}, {s.Frame:F2} ms: engine {s.Engine:F2} ms, 3D {s.World:F2} ms, 2D {s.Screen:F2} ms, present {s.Present:F2} ms; {s.DrawCalls} draws, {s.Vertices} vertices");
    }

    public FrameSummary Summarize()
    {
        if (_count == 0)
        {
            return default;
        }

        return new FrameSummary(
            _count,
            Percentile(static s => s.Frame, 0.5),
            Percentile(static s => s.Frame, 0.99),
            Percentile(static s => s.Engine, 0.5),
            Percentile(static s => s.World, 0.5),
            Percentile(static s => s.Screen, 0.5),
            Percentile(static s => s.Present, 0.5),
            (int)Percentile(static s => s.DrawCalls, 0.5),
            (int)Percentile(static s => s.Vertices, 0.5));
    }

    /// <summary>The nearest-rank percentile of one figure.</summary>
    private double Percentile(Func<FrameSample, double> figure, double fraction)
    {
        var values = _scratch.AsSpan(0, _count);
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = figure(_samples[i]);
        }

        values.Sort();
        var rank = (int)Math.Ceiling(fraction * values.Length);
        return values[Math.Clamp(rank - 1, 0, values.Length - 1)];
    }
}
