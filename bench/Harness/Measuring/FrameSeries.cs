namespace Harness.Measuring;

/// <summary>One run's recorded frames: milliseconds in all and per part, and bytes allocated, frame by frame.</summary>
internal sealed record FrameSeries(double[] Total, double[] Logic, double[] Physics, double[] DrawList, long[] Bytes);
