/*
 * Reduces a recorded FrameSeries to the single numbers a report quotes, taking medians, a 99th
 * percentile, counts and a maximum over its per-frame values.
 */
using Harness.Measuring;

namespace Harness.Reporting;

/// <summary>The figures of one headless run that the report quotes.</summary>
internal sealed record RunFigures(double Median, double Percentile99, double Logic, double Physics, double DrawList, double BytesPerFrame, int AllocatingFrames, int AllocatingInPhysics, long MostBytes, int Frames)
{
    /// <summary>
    /// Counts take frames with more than zero bytes, so 0, 64, 0 gives one; DefaultIfEmpty makes
    /// the maximum 0 instead of throwing on an empty series.
    /// </summary>
    public static RunFigures Of(FrameSeries frames) => new(
        Statistics.Median(frames.Total),
        Statistics.Percentile(frames.Total, 0.99),
        Statistics.Median(frames.Logic),
        Statistics.Median(frames.Physics),
        Statistics.Median(frames.DrawList),
        Statistics.Median(frames.Bytes.Select(static b => (double)b)),
        frames.Bytes.Count(static b => b > 0),
        frames.PhysicsBytes.Count(static b => b > 0),
        frames.Bytes.DefaultIfEmpty().Max(),
        frames.Total.Length);
}
