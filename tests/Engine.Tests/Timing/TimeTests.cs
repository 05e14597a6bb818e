/*
 * Checks how the static Time clock turns host frame lengths into clamped, scaled time and fixed
 * steps. The tests drive the inherited Host frame by frame, then read Time or the steps recorded
 * by a probe and a loop hook. Time is shared state, so a scale set in a test holds for its later
 * frames until a new host starts.
 */
namespace Engine.Tests.Timing;

public sealed class TimeTests : HeadlessTest
{
    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.01f, 2, 1)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(1f / 60f, 3, 2)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(1f, 1, 16)]
    [InlineData(0f, 10, 0)]
    public void A_frame_runs_as_many_fixed_steps_as_its_clamped_scaled_time_holds(float frameTime, int frames, int expectedSteps)
    {
        // Steps are counted twice, by a component and by a loop hook. Time that does not fill a
        // step carries over: three frames of 1/60 s hold 0.05 s, so two steps of 0.02 s run. A 1 s
        // frame is cut to 1/3 s and yields 16.
        new SceneObject("body").AddComponent<FixedProbe>();
        var hookSteps = 0;
        Action countStep = () => hookSteps++;
        EngineLoop.AddHook(FramePhase.FixedStep, countStep);
        try
        {
            Host.StepFrames(frames, frameTime);
        }
        finally
        {
            EngineLoop.RemoveHook(FramePhase.FixedStep, countStep);
        }

        Assert.Equal(expectedSteps, Probe.Journal.Count(entry => entry == "body.FixedUpdate"));
        Assert.Equal(expectedSteps, hookSteps);
    }

    [Fact]
    public void Frame_time_is_clamped_and_scaled_while_unscaled_time_is_the_real_one()
    {
        Host.Step(1f);
        Assert.Equal(1f / 3f, Time.DeltaTime);
        Assert.Equal(1f, Time.UnscaledDeltaTime);

        Time.TimeScale = 0.5f;
        Host.Step(0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 6);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime);
        Assert.Equal((1f / 3f) + 0.05f, Time.TimeSinceStart, 5);
        Assert.Equal(1.1f, Time.UnscaledTimeSinceStart, 5);
        Assert.Equal(2, Time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_host_clock_counts_as_a_frame_of_no_time(float frameTime)
    {
        // The bad length becomes zero, yet the frame itself is still counted.
        Host.Step(frameTime);

        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0f, Time.TimeSinceStart);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void Inside_a_fixed_step_frame_time_is_the_fixed_step_and_time_scale_zero_runs_no_steps()
    {
        var seen = new List<float>();
        Action record = () => seen.Add(Time.DeltaTime);
        EngineLoop.AddHook(FramePhase.FixedStep, record);
        try
        {
            // 0.05 s holds two steps and leaves 0.01 s over; at scale zero the ten later frames
            // add nothing to it, so no third step comes.
            Host.Step(0.05f);
            Time.TimeScale = 0f;
            Host.StepFrames(10, 0.05f);
        }
        finally
        {
            EngineLoop.RemoveHook(FramePhase.FixedStep, record);
        }

        Assert.Equal([0.02f, 0.02f], seen);
        Assert.False(Time.InFixedStep);
        Assert.Equal(0.04f, Time.FixedTime, 6);
    }

    [Fact]
    public void Starting_a_host_returns_time_to_its_initial_state()
    {
        Time.TimeScale = 0.25f;
        Time.FixedDeltaTime = 0.01f;
        Host.StepFrames(5);

        // The second host starts while the first still exists, and starting it must be enough to
        // undo the scale, step length and counters.
        using var fresh = HeadlessHost.Start();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0f, Time.TimeSinceStart);
    }
}
