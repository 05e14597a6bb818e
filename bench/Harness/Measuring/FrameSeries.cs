namespace Harness.Measuring;

/// <summary>
/// One run's recorded frames: milliseconds in all and per part, bytes allocated, and of those the
/// bytes allocated inside the physics step (where contact and trigger callbacks run), frame by frame.
/// </summary>
internal sealed record FrameSeries(double[] Total, double[] Logic, double[] Physics, double[] DrawList, long[] Bytes, long[] PhysicsBytes);
