/*
 * Checks how frame samples are collected up to a fixed capacity and turned into medians, a 99th
 * percentile and readable text.
 */
namespace Engine.Raylib.Tests.Diagnostics;

public sealed class FrameSampleSetTests
{
    [Fact]
    public void A_summary_gives_each_figures_median_and_the_frames_99th_percentile()
    {
        var samples = new FrameSampleSet(200);
        // Added in descending order, so the figures come out right only if the summary orders them
        // itself.
        foreach (var frame in Enumerable.Range(1, 100).Reverse())
        {
            samples.Add(new FrameSample(frame, frame / 10d, 2d * frame, 3d, frame % 7, DrawCalls: frame % 40, Vertices: 1000 + frame));
        }

        var summary = samples.Summarize();

        // With 100 samples the median is the 50th in order, not an average of two: frame 50 gives
        // 50 ms, 5 ms, 100 ms and 1050 vertices. The remainders are ranked separately, giving 3
        // and 16.
        Assert.Equal(new FrameSummary(100, 50d, 99d, 5d, 100d, 3d, 3d, 16, 1050), summary);
        Assert.Equal(20d, summary.FramesPerSecond);
    }

    [Fact]
    public void The_longest_frame_is_named_by_its_number_with_its_parts_and_every_frame_time_is_listed_in_order()
    {
        var samples = new FrameSampleSet(4);
        samples.Add(new FrameSample(16.7d, 1d, 2d, 0.5d, 13d, 10, 100));
        samples.Add(new FrameSample(41.25d, 30d, 5d, 0.25d, 6d, 12, 200));
        samples.Add(new FrameSample(16.6d, 1d, 2d, 0.5d, 13d, 10, 100));

        // Frames are numbered from 1 in the order added.
        Assert.Equal("frame 2, 41.25 ms: engine 30.00 ms, 3D 5.00 ms, 2D 0.25 ms, present 6.00 ms; 12 draws, 200 vertices", samples.Longest());
        Assert.Equal("16.70 41.25 16.60", samples.FrameTimes());
    }

    [Fact]
    public void A_full_set_leaves_out_later_frames_and_a_cleared_one_starts_again()
    {
        var samples = new FrameSampleSet(2);
        samples.Add(new FrameSample(1d, 0d, 0d, 0d, 0d, 0, 0));
        samples.Add(new FrameSample(3d, 0d, 0d, 0d, 0d, 0, 0));
        samples.Add(new FrameSample(100d, 0d, 0d, 0d, 0d, 0, 0));

        // The set holds two, so the 100 ms frame is dropped and 3 ms stays the highest.
        Assert.Equal(3d, samples.Summarize().Percentile99Frame);

        samples.Clear();
        Assert.Equal(default, samples.Summarize());
    }
}
