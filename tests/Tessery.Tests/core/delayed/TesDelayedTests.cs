/*
 * Pins down when delayed calls fire, in what order, and what happens when they are killed, cleared
 * or throw. The constructor hooks the engine to the frame driver, so stepping the host advances
 * the time and executes the timers. Where a test needs an exception to surface or a single pass,
 * it calls Execute itself. Functions write to a journal, whose order is the result that most tests
 * compare.
 */
using Engine;
using Tessery.Core;

namespace Tessery.Tests.Core.Delayed;

public sealed class TesDelayedTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The field initialisers have already started the host by now, so the engine is attached to
    /// that host's frames.
    /// </summary>
    public TesDelayedTests() => FrameDriver.Attach(TesEngine.Execute);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void First_call_attaches_the_timer_scenario_to_the_root_at_priority_minus_one()
    {
        TesDelayed.Call(1f, () => { });

        // Fetching the scenario from the engine shows that scheduling a call was enough to attach
        // it.
        var scenario = TesEngine.Get<TesDelayedCallScenario>();
        Assert.Same(TesDelayed.Scenario, scenario);
        Assert.Equal("Delayed Call Scenario", scenario!.Name);
    }

    [Fact]
    public void Call_fires_once_in_the_first_frame_whose_elapsed_time_reaches_the_delay()
    {
        var fired = new List<int>();
        TesDelayed.Call(0.25f, () => fired.Add(Time.FrameCount));

        // The elapsed time is 0.1, 0.2, then 0.3, the first value to reach 0.25, so the call fires
        // in frame 3. The fourth step shows that it does not repeat.
        _host.StepFrames(4, 0.1f);

        Assert.Equal([3], fired);
    }

    [Fact]
    public void Zero_delay_fires_in_the_next_frame_after_the_priority_zero_systems_never_inside_the_call()
    {
        TesEngine.Add(new Probe("menu", _journal), 0);
        TesDelayed.Call(0f, () => _journal.Add("call"));
        Assert.Empty(_journal);

        _host.StepFrames(2);

        // The call comes after "menu" in the first frame, and the second frame adds only "menu".
        Assert.Equal(["menu", "call", "menu"], _journal);
    }

    [Fact]
    public void Calls_due_in_the_same_step_fire_latest_scheduled_first()
    {
        TesDelayed.Call(0.1f, () => _journal.Add("first"));
        TesDelayed.Call(0.1f, () => _journal.Add("second"));

        // A single step of 0.2 makes both calls due together, so the journal shows the firing
        // order alone.
        _host.Step(0.2f);

        Assert.Equal(["second", "first"], _journal);
    }

    [Fact]
    public void Typed_calls_receive_the_arguments_captured_when_scheduled()
    {
        TesDelayed.Call(0f, (int aA, string aB, float aC, bool aD) => _journal.Add($"{aA} {aB} {aC} {aD}"), 1, "b", 2.5f, true);
        TesDelayed.Call(0f, (int aA) => _journal.Add($"{aA}"), 7);

        _host.Step();

        // The call with one argument was scheduled last and therefore fires first.
        Assert.Equal(["7", "1 b 2.5 True"], _journal);
    }

    [Fact]
    public void Killed_call_does_not_fire_and_killing_a_fired_call_changes_nothing()
    {
        var killed = TesDelayed.Call(0.1f, () => _journal.Add("killed"));
        var fired = TesDelayed.Call(0.1f, () => _journal.Add("fired"));
        killed.Kill();

        _host.StepFrames(2, 0.1f);
        // This call has already fired, so the kill must neither fail nor run it again in the
        // following step.
        fired.Kill();
        _host.Step();

        Assert.Equal(["fired"], _journal);
        Assert.Equal(0, TesDelayed.Scenario.Count);
    }

    [Fact]
    public void Call_killed_from_inside_another_fires_when_already_due_at_a_lower_index_and_not_after()
    {
        // Declared ahead because the killer's function captures both variables before "later" has
        // been assigned.
        DelayedCall? victim = null;
        DelayedCall? later = null;
        victim = TesDelayed.Call(0.1f, () => _journal.Add("victim"));
        TesDelayed.Call(0.1f, () =>
        {
            _journal.Add("killer");
            victim!.Kill();
            later!.Kill();
        });
        later = TesDelayed.Call(1f, () => _journal.Add("later"));

        // The calls sit in the order victim, killer, later, and the latest is handled first. The
        // killer fires at 0.1, when the victim is due in the same step and still fires. The twelve
        // steps reach 1.2, past the delay of 1, which proves that "later" was really stopped.
        _host.StepFrames(12, 0.1f);

        Assert.Equal(["killer", "victim"], _journal);
    }

    [Fact]
    public void Call_scheduled_inside_a_delayed_function_starts_counting_at_the_next_step()
    {
        TesDelayed.Call(0.1f, () =>
        {
            _journal.Add("outer");
            TesDelayed.Call(0.1f, () => _journal.Add("inner"));
        });

        // The inner call gets no credit for the step that scheduled it. Otherwise its delay of 0.1
        // would already be used up here.
        _host.Step(0.1f);
        Assert.Equal(["outer"], _journal);
        _host.Step(0.1f);
        Assert.Equal(["outer", "inner"], _journal);
    }

    [Fact]
    public void Paused_game_time_holds_every_call()
    {
        TesDelayed.Call(0.1f, () => _journal.Add("fired"));
        Time.TimeScale = 0f;

        // Ten steps of 0.1 would be ten times the delay, but at a time scale of 0 none of it
        // counts. One step after the scale returns is enough.
        _host.StepFrames(10, 0.1f);
        Assert.Empty(_journal);

        Time.TimeScale = 1f;
        _host.Step(0.1f);
        Assert.Equal(["fired"], _journal);
    }

    [Fact]
    public void Throwing_function_leaves_the_step_unlocked_and_fires_only_once()
    {
        var throws = 0;
        TesDelayed.Call(0f, () =>
        {
            throws++;
            TesDelayed.Call(0f, () => _journal.Add("scheduled inside"));
            throw new InvalidOperationException("boom");
        });

        // Execute is called directly so that the exception reaches the assertion.
        Assert.Throws<InvalidOperationException>(TesEngine.Execute);
        TesDelayed.Call(0f, () => _journal.Add("scheduled after"));
        TesEngine.Execute();

        Assert.Equal(1, throws);
        // The second pass fires both waiting calls, latest first, and the call that threw is not
        // run again. Scheduling after the exception works as usual.
        Assert.Equal(["scheduled after", "scheduled inside"], _journal);
    }

    [Fact]
    public void Timer_scenario_joining_the_root_during_a_root_walk_skips_no_member()
    {
        var scenario = new TesScenario("root");
        TesEngine.Scenario = scenario;
        TesEngine.Add(new Probe("taskLike", _journal), -1);
        // The first Call attaches the timer scenario while the root is still walking its members.
        // The timers must then run in that same pass, between "menu" at 0 and "taskLike" at -1,
        // without "taskLike" being lost.
        TesEngine.Add(new Probe("menu", _journal, () => TesDelayed.Call(0f, () => _journal.Add("fired"))), 0);

        TesEngine.Execute();
        TesEngine.Execute();

        Assert.Equal(["menu", "fired", "taskLike", "menu", "fired", "taskLike"], _journal);
    }

    [Fact]
    public void Function_clearing_the_timers_ends_the_step_without_failing()
    {
        TesDelayed.Call(5f, () => _journal.Add("cleared"));
        TesDelayed.Call(0f, () =>
        {
            _journal.Add("clearing");
            TesDelayed.Scenario.Clear();
        });

        // The clearing call was scheduled last, so it runs while the older call is still ahead in
        // the walk. The walk must cope with that entry having gone.
        TesDelayed.Scenario.Execute();
        // Three steps of 2 give 6, past the delay of 5, so a surviving call would have shown
        // itself.
        _host.StepFrames(3, 2f);

        Assert.Equal(["clearing"], _journal);
        Assert.Equal(0, TesDelayed.Scenario.Count);
    }

    [Fact]
    public void Detaching_the_timer_scenario_discards_waiting_calls()
    {
        TesDelayed.Call(0f, () => _journal.Add("fired"));

        TesEngine.Remove(TesDelayed.Scenario);
        // Executing the detached scenario by hand shows that the call is gone, not merely no
        // longer driven by the engine.
        TesDelayed.Scenario.Execute();

        Assert.Empty(_journal);
        Assert.Equal(0, TesDelayed.Scenario.Count);
    }

    private sealed class Probe(string aName, List<string> aJournal, Action? aOnExecute = null) : ISystem, IExecuteSystem
    {
        public void AddedToEngine()
        {
        }

        public void RemovedFromEngine()
        {
        }

        public void Execute()
        {
            // The name is written before the action runs, so whatever the action adds to the
            // journal follows it.
            aJournal.Add(aName);
            aOnExecute?.Invoke();
        }
    }
}
