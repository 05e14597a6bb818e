/*
 * Checks that recording frames costs no managed memory, and that percentiles follow the
 * nearest-rank rule. The recording test builds a small scene with a falling body and a label, so
 * that both physics and drawing have work to time.
 */
using System.Numerics;
using Engine;
using Harness.Measuring;

namespace Harness.Tests;

public sealed class FrameRecorderTests : HeadlessTest
{
    [Fact]
    public void Recording_a_frame_with_physics_and_widgets_allocates_nothing_and_leaves_the_engine_untimed()
    {
        new SceneObject("Ground").AddComponent<BoxCollider>();
        var body = new SceneObject("Box").AddComponent<RigidBody>();
        body.Transform.Position = new Vector3(0f, 2f, 0f);
        body.SceneObject.AddComponent<BoxCollider>();
        ViewBuilder.Label(ViewBuilder.WidgetRoot(SceneManager.ActiveScene), "Label", "steady", 20);
        var recorder = new FrameRecorder(200);
        // These warm-up frames take the one-off allocations, such as first-use setup, out of the
        // measured half. Together the two loops fill the 200 frames given to the recorder.
        for (var frame = 0; frame < 100; frame++)
        {
            recorder.Step(Host);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            recorder.Step(Host);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(EngineLoop.PartTimer);
        // Skipping the first 100 frames leaves just the measured ones.
        var series = recorder.ToSeries(first: 100);
        Assert.Equal(100, series.Total.Length);
        Assert.All(series.Bytes, static bytes => Assert.Equal(0, bytes));
        Assert.Contains(series.Physics, static ms => ms > 0d);
        Assert.Contains(series.DrawList, static ms => ms > 0d);
    }

    /// <summary>
    /// The rank is the fraction times the count, rounded up: 0.99 of 4 values gives 3.96, so the
    /// 4th in sorted order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4d, 1d, 3d, 2d }, 0.5, 2d)]
    [InlineData(new[] { 4d, 1d, 3d, 2d }, 0.99, 4d)]
    [InlineData(new[] { 7d }, 0.5, 7d)]
    [InlineData(new[] { 1d, 2d, 3d, 4d, 5d, 6d, 7d, 8d, 9d, 10d }, 0.9, 9d)]
    public void Percentiles_are_the_nearest_rank(double[] values, double fraction, double expected) =>
        Assert.Equal(expected, Statistics.Percentile(values, fraction));
}
