/*
 * Drives queued task managers one frame at a time and checks which step runs in which frame. The
 * constructor attaches TesEngine.Execute to the frame driver, so each host step runs the engine,
 * its shared scenario and, through that, the managers in automatic mode. TesTaskManager.Do creates
 * a manager and chained calls fill its queue; a step returns true when done, and false keeps it
 * current for the next frame. Steps write to _journal, whose order is the main evidence. Cycled
 * managers put finished steps back at the end of the queue.
 */
using Engine;
using Tessery.Core;
using Tessery.Tasks;
using Tessery.Tests.Core.Scenarios;

namespace Tessery.Tests.Services.Tasks;

public sealed class TesTaskManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _journal = [];

    /// <summary>
    /// Without this link, stepping the host would not reach the engine and no manager would
    /// advance.
    /// </summary>
    public TesTaskManagerTests() => FrameDriver.Attach(TesEngine.Execute);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Non_cycled_queue_runs_one_step_per_frame_and_reports_completion_the_frame_after()
    {
        var finished = 0;
        var completed = 0;
        var manager = TesTaskManager.Do()
            .Task(FinishesOnSecondRun("A"))
            .InstantTask(() => _journal.Add("B"))
            .OnComplete(() => completed++);
        manager.EventFinished += _ => finished++;

        for (var frame = 1; frame <= 5; frame++)
        {
            _journal.Add($"frame{frame}");
            _host.Step();
        }

        // A takes frames 1 and 2 because its first run returns false, and B takes frame 3. The
        // queue is then empty, and completion is reported in a frame of its own.
        Assert.Equal(["frame1", "A", "frame2", "A", "frame3", "B", "frame4", "frame5"], _journal);
        Assert.Equal((1, 1), (finished, completed));
        Assert.False(manager.IsStarted);
    }

    [Fact]
    public void First_manager_attaches_the_service_scenario_at_priority_minus_one()
    {
        // Creating a manager is enough to attach the shared scenario to the engine; nothing here
        // adds it explicitly.
        TesTaskManager.Do().Delay(1f);

        var scenario = TesEngine.Get<TesTaskManagerScenario>();
        Assert.Same(TesTaskManager.Scenario, scenario);
        Assert.Equal("Task Manager Scenario", scenario!.Name);
    }

    [Fact]
    public void A_priority_zero_system_runs_before_the_task_managers_in_the_same_frame()
    {
        TesEngine.Add(new RecordingSystem("menu", _journal), 0);
        TesTaskManager.Do().InstantTask(() => _journal.Add("task@" + Time.FrameCount));
        // Clears whatever was journalled during setup, leaving only what the frame writes.
        _journal.Clear();

        _host.Step();

        // The higher priority runs first: the system at 0 comes before the task scenario at -1.
        Assert.Equal(["menu", "task@1"], _journal);
    }

    [Fact]
    public void Cycled_manager_repeats_its_steps_and_keeps_its_queue_length()
    {
        var manager = TesTaskManager.Do(true)
            .InstantTask(() => _journal.Add("A"))
            .InstantTask(() => _journal.Add("B"))
            .Delay(0.5f);
        var counts = new List<int>();

        for (var frame = 0; frame < 16; frame++)
        {
            _host.Step(0.1f);
            counts.Add(manager.TaskCount);
        }

        // At 0.1 seconds a frame, the 0.5 second delay takes five frames, so a round lasts seven.
        // The pairs fall in frames 1 and 2, 8 and 9, and 15 and 16.
        Assert.Equal(["A", "B", "A", "B", "A", "B"], _journal.Take(6));
        // The count is 2 for three steps because the current step is not part of the waiting
        // queue.
        Assert.All(counts, aCount => Assert.Equal(2, aCount));
    }

    [Fact]
    public void Step_that_ignores_the_cycle_runs_once_in_a_cycled_manager()
    {
        TesTaskManager.Do(true)
            .InstantTask(() => _journal.Add("once"), true)
            .InstantTask(() => _journal.Add("again"));

        _host.StepFrames(4);

        Assert.Equal(["once", "again", "again", "again"], _journal);
    }

    [Fact]
    public void Urgent_step_runs_right_after_the_current_one_in_a_cycled_manager()
    {
        var manager = TesTaskManager.Do(true)
            .Task(FinishesOnSecondRun("A"))
            .InstantTask(() => _journal.Add("B"));
        _host.Step();

        // A has run once and is unfinished, so it keeps its place and completes in the next frame.
        // The urgent step then goes ahead of B, which was already waiting.
        manager.UrgentInstantTask(() => _journal.Add("urgent"), true);
        _host.StepFrames(5);

        Assert.Equal(["A", "A", "urgent", "B", "A", "A"], _journal);
    }

    [Fact]
    public void Break_moves_the_current_step_of_a_cycled_manager_to_the_back_unfinished()
    {
        var manager = TesTaskManager.Do(true)
            .Task(() =>
            {
                _journal.Add("A");
                return false;
            })
            .InstantTask(() => _journal.Add("B"));
        _host.Step();

        // The first step never returns true, so only Break can move the queue past it. It is put
        // at the back, and therefore runs again after B.
        manager.Break();
        _host.StepFrames(2);

        Assert.Equal(["A", "B", "A"], _journal);
        Assert.Equal(1, manager.TaskCount);
    }

    [Fact]
    public void Wait_skipped_by_break_does_not_shorten_the_next_wait()
    {
        var manager = TesTaskManager.Do(true).Delay(0.5f).InstantTask(() => _journal.Add($"{Time.TimeSinceStart:0.0}"));
        _host.StepFrames(3, 0.1f);

        manager.Break();
        _host.StepFrames(7, 0.1f);

        // The wait is cut after three frames and the next step logs at 0.4. The new wait must last
        // its full five frames, 0.5 to 0.9, so the second entry is 1.0; time left over from the
        // cut wait would make it earlier.
        Assert.Equal(["0.4", "1.0"], _journal);
    }

    [Fact]
    public void Killed_manager_restarts_on_a_new_step_and_runs_once_per_frame()
    {
        var manager = TesTaskManager.Do()
            .Task(() =>
            {
                _journal.Add("A");
                return false;
            })
            .InstantTask(() => _journal.Add("dropped"));
        _host.Step();
        // Kill discards the current step and the waiting one, so "dropped" never appears in the
        // journal.
        manager.Kill();
        _host.Step();

        manager.Task(() =>
        {
            _journal.Add("C");
            return false;
        });
        _host.StepFrames(2);

        Assert.Equal(["A", "C", "C"], _journal);
        // Restarting must not register the manager twice; a second entry would run C twice per
        // frame.
        Assert.Equal(1, TesTaskManager.Scenario.Count);
    }

    [Fact]
    public void Manual_manager_is_never_driven_by_the_service()
    {
        var manager = TesTaskManager.Do().SetUpdateMode(UpdateMode.Manual).InstantTask(() => _journal.Add("A"));

        _host.StepFrames(3);
        Assert.Empty(_journal);

        // In manual mode the caller takes the place of the service, and one Execute call runs one
        // step.
        manager.Execute();
        Assert.Equal(["A"], _journal);

        manager.SetUpdateMode(UpdateMode.Auto).InstantTask(() => _journal.Add("B"));
        _host.Step();
        Assert.Equal(["A", "B"], _journal);
    }

    [Fact]
    public void Step_added_after_the_queue_ran_dry_runs_instead_of_a_completion_report()
    {
        var completed = 0;
        var manager = TesTaskManager.Do().InstantTask(() => _journal.Add("A")).OnComplete(() => completed++);
        _host.Step();

        // The queue is empty here, but completion has not been reported yet. Adding B now
        // postpones the report until the frame after B.
        manager.InstantTask(() => _journal.Add("B"));
        _host.Step();

        Assert.Equal(["A", "B"], _journal);
        Assert.Equal(0, completed);
        _host.Step();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Paused_wait_finishes_after_its_unpaused_time()
    {
        var manager = TesTaskManager.Do().Delay(0.5f).InstantTask(() => _journal.Add($"{Time.TimeSinceStart:0.0}"));
        _host.StepFrames(2, 0.1f);

        manager.IsPaused = true;
        _host.StepFrames(10, 0.1f);
        manager.IsPaused = false;
        _host.StepFrames(5, 0.1f);

        // Two frames of waiting pass before the pause, ten frames pass during it without counting,
        // and three more finish the wait at 1.5. The next step then logs 1.6.
        Assert.Equal(["1.6"], _journal);
    }

    [Fact]
    public void Throwing_step_stays_current_and_runs_again_next_frame()
    {
        var runs = 0;
        var manager = TesTaskManager.Do().Task(() =>
        {
            runs++;
            return runs > 1 ? true : throw new InvalidOperationException("boom");
        });

        // The engine is called directly, so the exception reaches the assertion. The step was not
        // removed, and the second call runs it again, this time returning true.
        Assert.Throws<InvalidOperationException>(TesEngine.Execute);
        TesEngine.Execute();

        Assert.Equal(2, runs);
        // Still started although its only step is done, because the completion report needs a
        // further frame.
        Assert.True(manager.IsStarted);
    }

    [Fact]
    public void Typed_steps_receive_their_arguments()
    {
        TesTaskManager.Do()
            .Task((int aA, string aB) =>
            {
                _journal.Add($"{aA}{aB}");
                return true;
            }, 1, "x")
            .InstantTask((int aA, int aB, int aC, int aD, int aE) => _journal.Add($"{aA + aB + aC + aD + aE}"), 1, 2, 3, 4, 5);

        _host.StepFrames(2);

        Assert.Equal(["1x", "15"], _journal);
    }

    [Fact]
    public void Kill_all_stops_every_manager()
    {
        var first = TesTaskManager.Do(true).InstantTask(() => _journal.Add("first"));
        var second = TesTaskManager.Do(true).InstantTask(() => _journal.Add("second"));

        // Called before any frame has run, so an empty journal shows that neither manager got a
        // turn.
        TesTaskManager.Scenario.KillAll();
        _host.StepFrames(2);

        Assert.Empty(_journal);
        Assert.False(first.IsStarted || second.IsStarted);
    }

    /// <summary>
    /// Gives a step that needs two frames each time it comes up. The counter belongs to the
    /// returned delegate and is not reset, so odd runs return false and even runs true, which also
    /// works across rounds of a cycled manager.
    /// </summary>
    private TaskProcess0 FinishesOnSecondRun(string aName)
    {
        var runs = 0;
        return () =>
        {
            _journal.Add(aName);
            return ++runs % 2 == 0;
        };
    }
}
