namespace Engine;

/// <summary>
/// The schedule of behaviour callbacks: which behaviours take per-frame calls, which wait for
/// their start, and which objects and components are to be destroyed at the end of the frame.
/// </summary>
internal static class Lifecycle
{
    private static readonly BehaviourList _updaters = new(static b => b.updateSlot, static (b, s) => b.updateSlot = s);
    private static readonly BehaviourList _lateUpdaters = new(static b => b.lateUpdateSlot, static (b, s) => b.lateUpdateSlot = s);
    private static readonly BehaviourList _fixedUpdaters = new(static b => b.fixedUpdateSlot, static (b, s) => b.fixedUpdateSlot = s);
    private static readonly List<Behaviour> _pendingStart = [];
    private static readonly List<SceneObject> _objectsToDestroy = [];
    private static readonly List<Component> _componentsToDestroy = [];

    static Lifecycle() => ProcessState.Register(Reset);

    public static void Enable(Behaviour behaviour)
    {
        behaviour.isLive = true;
        var callbacks = BehaviourCallbacksOf.Get(behaviour.GetType());
        if ((callbacks & BehaviourCallbacks.Update) != 0)
        {
            _updaters.Add(behaviour);
        }

        if ((callbacks & BehaviourCallbacks.LateUpdate) != 0)
        {
            _lateUpdaters.Add(behaviour);
        }

        if ((callbacks & BehaviourCallbacks.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(behaviour);
        }

        if (!behaviour.isStarted)
        {
            _pendingStart.Add(behaviour);
        }

        Invoke(behaviour, static b => b.RunEnable());
    }

    public static void Disable(Behaviour behaviour)
    {
        behaviour.isLive = false;
        _updaters.Remove(behaviour);
        _lateUpdaters.Remove(behaviour);
        _fixedUpdaters.Remove(behaviour);
        Invoke(behaviour, static b => b.RunDisable());
    }

    /// <summary>Runs the start callback of every live behaviour that has not started yet.</summary>
    public static void RunPendingStarts()
    {
        // Behaviours enabled by a start callback start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            if (behaviour.isLive && !behaviour.isStarted)
            {
                behaviour.isStarted = true;
                Invoke(behaviour, static b => b.RunStart());
            }
        }

        _pendingStart.Clear();
    }

    public static void RunFixedUpdate() => Walk(_fixedUpdaters, static b => b.RunFixedUpdate());

    public static void RunUpdate() => Walk(_updaters, static b => b.RunUpdate());

    public static void RunLateUpdate() => Walk(_lateUpdaters, static b => b.RunLateUpdate());

    public static void RequestDestroy(SceneObject target) => _objectsToDestroy.Add(target);

    public static void RequestDestroy(Component target) => _componentsToDestroy.Add(target);

    /// <summary>Carries out the destruction requested during the frame, then closes list holes.</summary>
    public static void EndFrame()
    {
        // Destroy callbacks may ask for more destruction; it is carried out in the same frame.
        while (_componentsToDestroy.Count > 0 || _objectsToDestroy.Count > 0)
        {
            for (var i = 0; i < _componentsToDestroy.Count; i++)
            {
                _componentsToDestroy[i].SceneObject.DestroyComponentNow(_componentsToDestroy[i]);
            }

            _componentsToDestroy.Clear();
            for (var i = 0; i < _objectsToDestroy.Count; i++)
            {
                _objectsToDestroy[i].DestroyNow();
            }

            _objectsToDestroy.Clear();
        }

        _updaters.Compact();
        _lateUpdaters.Compact();
        _fixedUpdaters.Compact();
    }

    /// <summary>Runs a callback of user code; an exception is logged and the frame goes on.</summary>
    public static void Invoke<T>(T component, Action<T> callback) where T : Component
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
    }

    private static void Walk(BehaviourList list, Action<Behaviour> callback)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour is not null && behaviour.isStarted)
            {
                Invoke(behaviour, callback);
            }
        }
    }

    private static void Reset()
    {
        _updaters.Clear();
        _lateUpdaters.Clear();
        _fixedUpdaters.Clear();
        _pendingStart.Clear();
        _objectsToDestroy.Clear();
        _componentsToDestroy.Clear();
    }
}
