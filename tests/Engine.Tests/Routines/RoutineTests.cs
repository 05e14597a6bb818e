/*
 * Checks how routines move on by frames, waits, nested iterators and other routines, and what ends
 * them. StartRoutine runs an iterator at once up to its first yield, and the host's steps do the
 * rest. The iterators at the end of the class write to _steps, which shows how far each one got;
 * xUnit makes a new instance for each test, so the list starts empty.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : HeadlessTest
{
    private readonly List<string> _steps = [];

    [Fact]
    public void Yielding_null_resumes_once_per_frame_starting_with_the_frame_after_the_start()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        owner.StartRoutine(EveryFrame(3));
        Assert.Equal(["frame 0"], _steps);

        // Two steps give "frame 1" and "frame 2", the third leaves the loop and adds "end 3", and
        // the fourth must add nothing.
        Host.StepFrames(4);
        Assert.Equal(["frame 0", "frame 1", "frame 2", "end 3"], _steps);
    }

    /// <summary>
    /// The count is 0.5 divided by the frame time, rounded up: 0.3 gives 1.67 and so 2 frames, 0.1
    /// gives 5. Rounding in the summed frame times must not push the end into a further frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 30)]
    [InlineData(0.02f, 25)]
    [InlineData(0.1f, 5)]
    [InlineData(0.3f, 2)]
    public void A_wait_of_half_a_second_resumes_in_the_first_frame_that_reaches_it(float frameTime, int frames)
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        var routine = owner.StartRoutine(Wait(0.5f));
        Host.StepFrames(frames - 1, frameTime);
        Assert.True(routine.IsRunning);

        Host.Step(frameTime);
        Assert.False(routine.IsRunning);
        Assert.Equal(["waiting", "waited"], _steps);
    }

    [Fact]
    public void Waits_run_on_scaled_time_and_stand_still_at_time_scale_zero()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        Time.TimeScale = 0.5f;
        var routine = owner.StartRoutine(Wait(0.5f));
        // At half speed a default step counts as 1/120 of a second, so the wait takes 60 steps
        // instead of 30 and is still running after 59.
        Host.StepFrames(59);
        Assert.True(routine.IsRunning);
        Host.Step();
        Assert.False(routine.IsRunning);

        Time.TimeScale = 0f;
        routine = owner.StartRoutine(Wait(0.5f));
        // At time scale zero these frames add nothing to the wait, so it still needs the full 30
        // steps once the scale is back at 1.
        Host.StepFrames(600);
        Assert.True(routine.IsRunning);
        Assert.Equal(0f, Time.DeltaTime);

        Time.TimeScale = 1f;
        Host.StepFrames(30);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        owner.StartRoutine(Outer());
        Host.StepFrames(5);

        Assert.Equal(["outer begins", "frame 0", "frame 1", "end 2", "outer ends"], _steps);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it_to_end_and_a_finished_one_does_not_wait()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        var inner = owner.StartRoutine(EveryFrame(2));
        var outer = owner.StartRoutine(Await(inner));
        // Both entries come from the two starts alone, before any frame has run.
        Assert.Equal(["frame 0", "awaiting"], _steps);

        Host.Step();
        Assert.True(outer.IsRunning);
        // This step ends the inner routine and resumes the outer one in the same frame.
        Host.Step();
        Assert.False(inner.IsRunning);
        Assert.Equal(["frame 0", "awaiting", "frame 1", "end 2", "awaited"], _steps);

        _steps.Clear();
        // This routine has already ended, so Await runs right through inside StartRoutine without
        // a step.
        owner.StartRoutine(Await(Routine.Finished));
        Assert.Equal(["awaiting", "awaited"], _steps);
    }

    [Fact]
    public void Routines_stop_for_good_when_their_object_is_deactivated_or_destroyed()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        var routine = owner.StartRoutine(EveryFrame(100));
        // Deactivating ends the routine for good; activating the object again does not bring it
        // back.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Host.StepFrames(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(["frame 0"], _steps);

        _steps.Clear();
        routine = owner.StartRoutine(EveryFrame(100));
        SceneObject.Destroy(owner.SceneObject);
        Host.StepFrames(3);
        Assert.False(routine.IsRunning);
        // Destruction waits for the end of the frame, so this routine gets one more turn than the
        // deactivated one above.
        Assert.Equal(["frame 0", "frame 1"], _steps);
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines_running()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        var routine = owner.StartRoutine(EveryFrame(100));
        // Only the object's active state stops routines; a disabled component goes on running
        // them.
        owner.Enabled = false;
        Host.StepFrames(2);

        Assert.True(routine.IsRunning);
        Assert.Equal(["frame 0", "frame 1", "frame 2"], _steps);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        var routine = owner.StartRoutine(Guarded());
        // The iterator is suspended inside its try block. Stopping it runs the finally block at
        // once, without a frame, and skips the rest of the body.
        owner.StopRoutine(routine);

        Assert.Equal(["guarded", "cleaned up"], _steps);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_is_cleaned_up_once_after_it_yields()
    {
        var owner = new SceneObject("o").AddComponent<Probe>();
        // The object is switched off while the iterator's own code is running, so the cleanup has
        // to wait until that code yields. The steps must show it once, even after two more frames.
        var routine = owner.StartRoutine(SelfStopping(owner.SceneObject));
        Host.StepFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(["switching off", "after switching off", "cleaned up"], _steps);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_while_others_go_on()
    {
        Host.ExpectError("routine failed");
        var log = new LogRecorder();
        var owner = new SceneObject("o").AddComponent<Probe>();
        var faulty = owner.StartRoutine(Failing());
        // Three frames are enough to keep this one running after two steps, so its state shows
        // that the failure did not stop it.
        var healthy = owner.StartRoutine(EveryFrame(3));
        Host.StepFrames(2);

        Assert.False(faulty.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Single(log.Errors, entry => entry.Message.Contains("routine failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var log = new LogRecorder();
        var owner = Probe.OnDormant("o");

        // The call returns a routine that is not running instead of throwing, and the iterator's
        // body is never entered.
        var routine = owner.StartRoutine(EveryFrame(1));

        Assert.False(routine.IsRunning);
        Assert.Empty(_steps);
        Assert.Single(log.Entries, entry => entry.Severity == LogSeverity.Warning);
    }

    /// <summary>
    /// Yields count times and writes its end on the resume after the last one: with 2, the start
    /// writes "frame 0", the first step "frame 1" and the second "end 2".
    /// </summary>
    private IEnumerator EveryFrame(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _steps.Add($"frame {i}");
            yield return null;
        }

        _steps.Add($"end {count}");
    }

    private IEnumerator Wait(float seconds)
    {
        _steps.Add("waiting");
        yield return new WaitSeconds(seconds);
        _steps.Add("waited");
    }

    private IEnumerator Outer()
    {
        _steps.Add("outer begins");
        // Yields the iterator itself, not a started routine; the outer body resumes only after
        // "end 2".
        yield return EveryFrame(2);
        _steps.Add("outer ends");
    }

    private IEnumerator Await(Routine other)
    {
        _steps.Add("awaiting");
        yield return other;
        _steps.Add("awaited");
    }

    private IEnumerator Guarded()
    {
        try
        {
            _steps.Add("guarded");
            yield return null;
            _steps.Add("not reached");
        }
        finally
        {
            _steps.Add("cleaned up");
        }
    }

    private IEnumerator SelfStopping(SceneObject owner)
    {
        try
        {
            _steps.Add("switching off");
            owner.SetActive(false);
            _steps.Add("after switching off");
            yield return null;
            _steps.Add("not reached");
        }
        finally
        {
            _steps.Add("cleaned up");
        }
    }

    private static IEnumerator Failing()
    {
        // The yield comes first so that the exception is thrown during a frame and not inside
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}
