/*
 * Checks how a TesFsmAgent builds its states from a preset, runs the current one, switches between
 * states through transitions and keeps its indices right as states go. Each test gets a fresh
 * headless host, builds a preset with Preset, turns it into a live agent with CreateAgent, then
 * drives the agent directly or by stepping the host. Results are read from three places: the
 * agent's own properties, the call log that RecordingState writes, and the log messages gathered
 * in _lines. The call log is static and so shared between tests, which is why the constructor
 * empties it.
 */
using Engine;
using Tessery.Fsm;

namespace Tessery.Tests.Services.Fsm;

public sealed class TesFsmAgentTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _lines = [];

    public TesFsmAgentTests()
    {
        // Subscribed before a test creates its agent, so messages logged while the agent starts up
        // are caught too.
        Log.Logged += _lines.Add;
        RecordingState.Calls.Clear();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_default_state_is_current_and_entered_once_and_the_others_are_inactive()
    {
        var agent = CreateAgent(Preset(defaultIndex: 1, "Idle", "Run", "Jump"));

        Assert.Equal(1, agent.CurrentStateIndex);
        Assert.Equal(1, agent.DefaultStateIndex);
        Assert.Equal("Run", agent.CurrentState!.Name);
        // The order matters: the default state is entered straight after its own creation, before
        // the next state is created, so "Jump create" comes last.
        Assert.Equal(["Idle create", "Run create", "Run enter", "Jump create"], RecordingState.Calls);
        Assert.Equal([false, true, false], States(agent).Select(state => state.SceneObject.ActiveSelf));
        Assert.All(States(agent), state => Assert.Same(agent.SceneObject, ((RecordingState)state).agentObject));
    }

    [Fact]
    public void Only_the_current_state_is_executed_every_frame()
    {
        var agent = CreateAgent(Preset(defaultIndex: 0, "Idle", "Run"));
        // Drops the create and enter calls, so that the comparison below sees just what the two
        // frames add.
        RecordingState.Calls.Clear();

        _host.StepFrames(2);

        Assert.Equal(["Idle execute", "Idle execute"], RecordingState.Calls);
        Assert.Same(States(agent)[0], agent.CurrentState);
    }

    [Fact]
    public void A_switch_needs_a_transition_from_the_current_state_unless_forced()
    {
        var preset = Preset(defaultIndex: 0, "Idle", "Run", "Jump");
        preset.transitions.Add(new TesFsmPreset.TransitionItem { fromStateIndex = 0, toStateIndex = 1 });
        var agent = CreateAgent(preset);
        agent.debugLog = true;
        RecordingState.Calls.Clear();

        // Only 0 to 1 is in the preset, so going from 0 to 2 is refused and leaves the current
        // state alone.
        Assert.False(agent.PerformState(2, false));
        Assert.Equal(0, agent.CurrentStateIndex);
        Assert.Contains(_lines, line => line.Message.EndsWith("Can't find transition from `Idle` to `Jump` state!", StringComparison.Ordinal));

        Assert.True(agent.PerformState(1, false));
        // No transition leads from 1 to 2; the second argument, true, skips that check.
        Assert.True(agent.PerformState(2, true));

        Assert.Equal(["Idle exit", "Run enter", "Run exit", "Jump enter"], RecordingState.Calls);
        Assert.Equal([false, false, true], States(agent).Select(state => state.SceneObject.ActiveSelf));
        // Forcing does not help with an index that has no state: 7 is past the three states and
        // gives false.
        Assert.False(agent.PerformState(7, true));
    }

    [Fact]
    public void The_same_transition_can_be_stored_twice_and_is_removed_one_copy_at_a_time()
    {
        var agent = CreateAgent(Preset(defaultIndex: 0, "Idle", "Run"));
        agent.debugLog = true;

        agent.AddTransition(0, 1);
        agent.AddTransition(0, 1);
        agent.RemoveTransition(0, 1);

        // Two copies were added and one removed, so one must be left. The second add logged a
        // message but still stored its copy.
        Assert.True(agent.ContainsTransition(0, 1));
        agent.RemoveTransition(0, 1);
        Assert.False(agent.ContainsTransition(0, 1));
        Assert.Single(_lines, line => line.Message.EndsWith("Transition from `Idle` to `Run already exists!", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_state_drops_its_transitions_and_moves_later_indices_down()
    {
        var agent = CreateAgent(Preset(defaultIndex: 2, "A", "B", "C"));
        agent.AddTransition(0, 1);
        agent.AddTransition(1, 2);
        agent.AddTransition(2, 0);
        var removed = States(agent)[1];

        agent.RemoveState(removed);
        // The host is stepped once before IsDestroyed is checked on the removed state's scene
        // object.
        _host.Step();

        Assert.False(agent.Contains(removed));
        Assert.True(removed.SceneObject.IsDestroyed);
        // C was at index 2 and moves to 1 when B goes; it stays current although its index
        // changed.
        Assert.Equal(1, agent.CurrentStateIndex);
        Assert.Equal("C", agent.CurrentState!.Name);
        // The stored 2 to 0 has been renumbered to 1 to 0, still meaning C to A. The old 0 to 1
        // pointed at B and must be gone, or it would now wrongly read as A to C.
        Assert.True(agent.ContainsTransition(1, 0));
        Assert.False(agent.ContainsTransition(0, 1));
        Assert.True(agent.PerformState(0, false));
    }

    [Fact]
    public void A_state_added_twice_is_kept_once_and_Clear_destroys_every_state()
    {
        var agent = CreateAgent(Preset(defaultIndex: 0, "A", "B"));
        agent.debugLog = true;
        var first = States(agent)[0];

        agent.AddState(first, false);
        agent.Clear();
        _host.Step();

        Assert.Contains(_lines, line => line.Message.EndsWith("Can't to add state `A` because it is already exists!", StringComparison.Ordinal));
        Assert.Equal(-1, agent.CurrentStateIndex);
        Assert.Null(agent.CurrentState);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(agent.Contains(first));
    }

    [Fact]
    public void An_agent_without_a_preset_warns_and_has_no_state()
    {
        // Added to a live scene object with no chance to set a preset first, so the warning is
        // logged by the time AddComponent returns.
        var agent = new SceneObject("Lonely").AddComponent<TesFsmAgent>();

        Assert.Equal(-1, agent.CurrentStateIndex);
        Assert.Contains(_lines, line => line.Severity == LogSeverity.Warning && line.Message.EndsWith("TesFsmAgent `Lonely` have no FSM preset.", StringComparison.Ordinal));
    }

    private static TesFsmAgent CreateAgent(TesFsmPreset aPreset)
    {
        // The preset has to be set before the agent starts, so it goes on a dormant template and
        // the agent under test is the instantiated copy.
        var template = SceneObject.CreateDormant("Agent");
        template.AddComponent<TesFsmAgent>().finiteStateMachinePreset = aPreset;
        return SceneObject.Instantiate(template).GetComponent<TesFsmAgent>()!;
    }

    private static List<TesFsmState> States(TesFsmAgent aAgent)
    {
        var states = new List<TesFsmState>();
        // Inactive objects must be included, since every state but the current one is inactive.
        // The tests use the list position as the state index.
        aAgent.SceneObject.GetComponentsInChildren(states, includeInactive: true);
        return states;
    }

    private static TesFsmPreset Preset(int defaultIndex, params string[] aNames)
    {
        var preset = new TesFsmPreset();
        for (var i = 0; i < aNames.Length; i++)
        {
            var template = SceneObject.CreateDormant("Template");
            template.AddComponent<RecordingState>();
            // A defaultIndex outside the names would leave no item marked as default.
            preset.states.Add(new TesFsmPreset.StateItem { name = aNames[i], prefab = template, isDefault = i == defaultIndex });
        }

        return preset;
    }

    private sealed class RecordingState : TesFsmState
    {
        /// <summary>
        /// Static because the agent makes its own state instances from the templates, so a test
        /// holds no instance to record into beforehand.
        /// </summary>
        public static readonly List<string> Calls = [];
        public SceneObject? agentObject;

        public override void Create(SceneObject aAgentObject)
        {
            agentObject = aAgentObject;
            // Name is already the preset's name here, not the template's, so the agent must assign
            // it before it calls Create.
            Calls.Add(Name + " create");
        }

        public override void Enter() => Calls.Add(Name + " enter");

        public override void Execute() => Calls.Add(Name + " execute");

        public override void Exit() => Calls.Add(Name + " exit");
    }
}
