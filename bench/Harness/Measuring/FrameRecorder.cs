using System.Diagnostics;
using Engine;

namespace Harness.Measuring;

/// <summary>
/// Times headless frames and the engine's physics and draw-list parts inside them, and counts
/// the bytes each frame allocates on the main thread. Its arrays are made up front, so
/// recording allocates nothing.
/// </summary>
internal sealed class FrameRecorder : IFramePartTimer
{
    private readonly double[] _total;
    private readonly double[] _physics;
    private readonly double[] _drawList;
    private readonly long[] _bytes;
    private readonly long[] _physicsBytes;
    private readonly long[] _partStart = new long[Enum.GetValues<FramePart>().Length];
    private readonly long[] _partTicks = new long[Enum.GetValues<FramePart>().Length];
    private readonly long[] _partBytesStart = new long[Enum.GetValues<FramePart>().Length];
    private readonly long[] _partBytes = new long[Enum.GetValues<FramePart>().Length];

    public FrameRecorder(int capacity)
    {
        _total = new double[capacity];
        _physics = new double[capacity];
        _drawList = new double[capacity];
        _bytes = new long[capacity];
        _physicsBytes = new long[capacity];
    }

    public int Count { get; private set; }

    public bool IsFull => Count == _total.Length;

    public void Begin(FramePart part)
    {
        _partBytesStart[(int)part] = GC.GetAllocatedBytesForCurrentThread();
        _partStart[(int)part] = Stopwatch.GetTimestamp();
    }

    public void End(FramePart part)
    {
        _partTicks[(int)part] += Stopwatch.GetTimestamp() - _partStart[(int)part];
        _partBytes[(int)part] += GC.GetAllocatedBytesForCurrentThread() - _partBytesStart[(int)part];
    }

    /// <summary>Runs one frame on <paramref name="host"/> and records it; a full recorder runs the frame unrecorded.</summary>
    public void Step(HeadlessHost host)
    {
        Array.Clear(_partTicks);
        Array.Clear(_partBytes);
        EngineLoop.PartTimer = this;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var end = Stopwatch.GetTimestamp();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        EngineLoop.PartTimer = null;
        if (IsFull)
        {
            return;
        }

        _total[Count] = Milliseconds(end - start);
        _physics[Count] = Milliseconds(_partTicks[(int)FramePart.Physics]);
        _drawList[Count] = Milliseconds(_partTicks[(int)FramePart.DrawList]);
        _bytes[Count] = bytes;
        _physicsBytes[Count] = _partBytes[(int)FramePart.Physics];
        Count++;
    }

    /// <summary>The frames recorded from <paramref name="first"/> on (the earlier ones are the warm-up).</summary>
    public FrameSeries ToSeries(int first)
    {
        var from = Math.Min(first, Count);
        var count = Count - from;
        var logic = new double[count];
        for (var i = 0; i < count; i++)
        {
            logic[i] = _total[from + i] - _physics[from + i] - _drawList[from + i];
        }

        return new FrameSeries(
            _total.AsSpan(from, count).ToArray(),
            logic,
            _physics.AsSpan(from, count).ToArray(),
            _drawList.AsSpan(from, count).ToArray(),
            _bytes.AsSpan(from, count).ToArray(),
            _physicsBytes.AsSpan(from, count).ToArray());
    }

    private static double Milliseconds(long ticks) => ticks * 1000d / Stopwatch.Frequency;
}
