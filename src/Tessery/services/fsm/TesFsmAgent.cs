using Engine;

namespace Tessery.Fsm;

/// <summary>
/// Runs one current state and switches only along declared transitions unless forced. The
/// states are built from the preset when the agent is created; only the current state's object is active.
/// </summary>
public class TesFsmAgent : Behaviour
{
    public TesFsmPreset? finiteStateMachinePreset;

    /// <summary>Enables warnings about repeated states and transitions and refused switches.</summary>
    public bool debugLog;

    private int _currentStateIndex = -1;
    private int _defaultStateIndex = -1;
    private readonly List<TesFsmState> _states = [];
    private TesFsmState? _currentState;
    private readonly List<Pair> _transitions = [];

    public int DefaultStateIndex => _defaultStateIndex;

    public int CurrentStateIndex => _currentStateIndex;

    public TesFsmState? CurrentState => _currentState;

    /// <summary>Adds a state; a default state becomes current at once and is entered.</summary>
    public void AddState(TesFsmState aState, bool aIsDefault)
    {
        if (_states.Contains(aState))
        {
            DebugWarning("Can't to add state `" + aState.Name + "` because it is already exists!");
            return;
        }

        _states.Add(aState);
        if (aIsDefault)
        {
            MakeCurrent(_states.Count - 1);
        }
    }

    public bool Contains(TesFsmState aState) => _states.Contains(aState);

    /// <summary>Destroys the state's object and drops its transitions; later states and their transitions move down by one.</summary>
    public void RemoveState(TesFsmState aState)
    {
        var index = _states.IndexOf(aState);
        if (index < 0)
        {
            return;
        }

        SceneObject.Destroy(aState.SceneObject);
        _states.RemoveAt(index);
        for (var i = _transitions.Count - 1; i >= 0; i--)
        {
            var pair = _transitions[i];
            if (pair.from == index || pair.to == index)
            {
                _transitions.RemoveAt(i);
            }
            else
            {
                _transitions[i] = new Pair(Shifted(pair.from, index), Shifted(pair.to, index));
            }
        }

        _defaultStateIndex = _defaultStateIndex == index ? -1 : Shifted(_defaultStateIndex, index);
        if (_currentStateIndex == index)
        {
            _currentStateIndex = -1;
            _currentState = null;
        }
        else
        {
            _currentStateIndex = Shifted(_currentStateIndex, index);
        }
    }

    /// <summary>Adds an allowed switch; the same pair may be added more than once.</summary>
    public void AddTransition(int aFromStateIndex, int aToStateIndex)
    {
        if (ContainsTransition(aFromStateIndex, aToStateIndex))
        {
            DebugWarning("Transition from `" + StateName(aFromStateIndex) + "` to `" + StateName(aToStateIndex) + " already exists!");
        }

        _transitions.Add(new Pair(aFromStateIndex, aToStateIndex));
    }

    public bool ContainsTransition(int aFromStateIndex, int aToStateIndex) => _transitions.Contains(new Pair(aFromStateIndex, aToStateIndex));

    /// <summary>Removes the first copy of the pair.</summary>
    public void RemoveTransition(int aFromStateIndex, int aToStateIndex) => _transitions.Remove(new Pair(aFromStateIndex, aToStateIndex));

    /// <summary>Switches to the state when a transition from the current one allows it, or always when forced.</summary>
    public bool PerformState(int aToStateIndex, bool aForce)
    {
        var isValid = aToStateIndex >= 0 && aToStateIndex < _states.Count;
        if (!isValid || !(aForce || ContainsTransition(_currentStateIndex, aToStateIndex)))
        {
            DebugWarning("Can't find transition from `" + StateName(_currentStateIndex) + "` to `" + StateName(aToStateIndex) + "` state!");
            return false;
        }

        if (_currentState is not null)
        {
            _currentState.Exit();
            _currentState.SceneObject.SetActive(false);
        }

        MakeCurrent(aToStateIndex);
        return true;
    }

    /// <summary>Forgets the current state and destroys every state's object.</summary>
    public void Clear()
    {
        _currentStateIndex = -1;
        _currentState = null;
        foreach (var state in _states)
        {
            SceneObject.Destroy(state.SceneObject);
        }

        _states.Clear();
        _transitions.Clear();
    }

    protected override void OnAwake()
    {
        _currentStateIndex = -1;
        var preset = finiteStateMachinePreset;
        if (preset is null)
        {
            A.Warning("TesFsmAgent `" + Name + "` have no FSM preset.", this);
            return;
        }

        _defaultStateIndex = preset.states.FindIndex(static state => state.isDefault);
        _currentStateIndex = _defaultStateIndex;
        foreach (var item in preset.states)
        {
            CreateState(preset, item);
        }

        foreach (var transition in preset.transitions)
        {
            AddTransition(transition.fromStateIndex, transition.toStateIndex);
        }
    }

    protected override void OnUpdate()
    {
        if (_currentStateIndex >= 0)
        {
            _currentState?.Execute();
        }
    }

    private static int Shifted(int aIndex, int aRemovedIndex) => aIndex > aRemovedIndex ? aIndex - 1 : aIndex;

    private void CreateState(TesFsmPreset aPreset, TesFsmPreset.StateItem aItem)
    {
        A.Assert(aItem.prefab is null, "TesFsmAgent `" + aPreset.Name + "` have no state prefab for `" + aItem.name + "` state!", this);
        if (aItem.prefab is null)
        {
            return;
        }

        var instance = SceneObject.Instantiate(aItem.prefab, Transform);
        instance.Name = aItem.name;
        var state = instance.GetComponent<TesFsmState>();
        A.Assert(state is null, instance.Name + "` have no `TesFsmState` component!", this);
        if (state is null)
        {
            SceneObject.Destroy(instance);
            return;
        }

        state.Create(SceneObject);
        instance.SetActive(false);
        AddState(state, aItem.isDefault);
    }

    private void MakeCurrent(int aIndex)
    {
        _currentStateIndex = aIndex;
        _currentState = _states[aIndex];
        _currentState.SceneObject.SetActive(true);
        _currentState.Enter();
    }

    private string StateName(int aIndex) => aIndex >= 0 && aIndex < _states.Count ? _states[aIndex].Name : "none";

    private void DebugWarning(string aMessage)
    {
        if (debugLog)
        {
            A.Warning(aMessage, this);
        }
    }

    /// <summary>An allowed switch between two state indices.</summary>
    public readonly record struct Pair(int from, int to);
}
