/*
 * Checks the figures that a bounded set of frame samples gives as medians and a 99th percentile,
 * and how it behaves when full and when cleared.
 */
namespace Engine.Raylib.Tests.Diagnostics;

public sealed class FrameSampleSetTests
{
    [Fact]
    public void A_summary_gives_each_figures_median_and_the_frames_99th_percentile()
    {
        var samples = new FrameSampleSet(200);
        // Added from 100 down to 1, so the result cannot depend on samples arriving in ascending
        // order.
        foreach (var frame in Enumerable.Range(1, 100).Reverse())
        {
            samples.Add(new FrameSample(frame, frame / 10d, 2d * frame, 3d, frame % 7, DrawCalls: frame % 40, Vertices: 1000 + frame));
        }

        var summary = samples.Summarize();

        // With 100 samples the median is the 50th smallest: 50 for 1 to 100, and 16 for frame %
        // 40, since 0 occurs twice and 1 to 16 three times each.
        Assert.Equal(new FrameSummary(100, 50d, 99d, 5d, 100d, 3d, 3d, 16, 1050), summary);
        Assert.Equal(20d, summary.FramesPerSecond);
    }

    [Fact]
    public void A_full_set_leaves_out_later_frames_and_a_cleared_one_starts_again()
    {
        var samples = new FrameSampleSet(2);
        samples.Add(new FrameSample(1d, 0d, 0d, 0d, 0d, 0, 0));
        samples.Add(new FrameSample(3d, 0d, 0d, 0d, 0d, 0, 0));
        samples.Add(new FrameSample(100d, 0d, 0d, 0d, 0d, 0, 0));

        Assert.Equal(3d, samples.Summarize().Percentile99Frame);

        samples.Clear();
        Assert.Equal(default, samples.Summarize());
    }
}
