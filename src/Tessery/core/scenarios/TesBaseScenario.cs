namespace Tessery.Core;

/// <summary>
/// An ordered, prioritised container of systems that is itself a system, so scenarios nest.
/// Larger priorities run first; among equal priorities the most recently added runs first.
/// While locked, additions and removals are recorded and applied in request order by the
/// unlock that brings the counter back to zero.
/// </summary>
public abstract class TesBaseScenario : ISystem, IInitializeSystem, IDeinitializeSystem, IExecuteSystem, IExecuteFixedSystem,
    ICleanupSystem, IEnableSystem, IDisableSystem, IResetSystem, IDeferredTarget<TesPriorityPair<ISystem>>
{
    private readonly DeferredChanges<TesPriorityPair<ISystem>> _pending = new();
    private bool _enabled = true;
    private readonly PriorityList<ISystem> _systems = new();
    private readonly PriorityList<IInitializeSystem> _initializeSystems = new();
    private readonly PriorityList<IDeinitializeSystem> _deinitializeSystems = new();
    private readonly PriorityList<IExecuteSystem> _executeSystems = new();
    private readonly PriorityList<IExecuteFixedSystem> _executeFixedSystems = new();
    private readonly PriorityList<IEnableSystem> _enableSystems = new();
    private readonly PriorityList<IDisableSystem> _disableSystems = new();
    private readonly PriorityList<ICleanupSystem> _cleanupSystems = new();
    private readonly PriorityList<IResetSystem> _resetSystems = new();

    protected TesBaseScenario(string aName) => Name = aName;

    /// <summary>A recorded change of membership.</summary>
    public enum PendingChange
    {
        Add = 0,
        Remove = 1,
    }

    public string Name { get; set; }

    public bool IsLocked => _pending.IsLocked;

    /// <summary>Adds <paramref name="aSystem"/> (or records the addition while locked) and returns it.</summary>
    public virtual ISystem Add(ISystem aSystem, int aPriority)
    {
        if (IsLocked)
        {
            _pending.RecordAdd(new TesPriorityPair<ISystem>(aSystem, aPriority));
            return aSystem;
        }

        _systems.Insert(new TesPriorityPair<ISystem>(aSystem, aPriority));
        InsertInto(_initializeSystems, aSystem, aPriority);
        InsertInto(_deinitializeSystems, aSystem, aPriority);
        InsertInto(_disableSystems, aSystem, aPriority);
        InsertInto(_enableSystems, aSystem, aPriority);
        InsertInto(_executeSystems, aSystem, aPriority);
        InsertInto(_executeFixedSystems, aSystem, aPriority);
        InsertInto(_cleanupSystems, aSystem, aPriority);
        InsertInto(_resetSystems, aSystem, aPriority);
        aSystem.AddedToEngine();
        return aSystem;
    }

    /// <summary>
    /// Removes every entry of this very object (or records the removal while locked) and returns it.
    /// The object is told it left even when it was not a member.
    /// </summary>
    public virtual ISystem Remove(ISystem aSystem)
    {
        if (IsLocked)
        {
            _pending.RecordRemove(new TesPriorityPair<ISystem>(aSystem, 0));
            return aSystem;
        }

        _systems.RemoveAll(aSystem);
        _initializeSystems.RemoveAll(aSystem);
        _deinitializeSystems.RemoveAll(aSystem);
        _disableSystems.RemoveAll(aSystem);
        _enableSystems.RemoveAll(aSystem);
        _executeSystems.RemoveAll(aSystem);
        _executeFixedSystems.RemoveAll(aSystem);
        _cleanupSystems.RemoveAll(aSystem);
        _resetSystems.RemoveAll(aSystem);
        aSystem.RemovedFromEngine();
        return aSystem;
    }

    /// <summary>Creates a T and adds it; while locked the new T is returned not yet attached.</summary>
    public T Add<T>(int aPriority)
        where T : ISystem, new() => (T)Add(new T(), aPriority);

    /// <summary>The first member that is a T (smallest priority, earliest added), or null.</summary>
    public T? Get<T>()
        where T : class
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].System is T system)
            {
                return system;
            }
        }

        return null;
    }

    /// <summary>Removes the member <see cref="Get{T}"/> finds and returns it, or null.</summary>
    public T? Remove<T>()
        where T : class
    {
        var system = Get<T>();
        if (system is not null)
        {
            Remove((ISystem)system);
        }

        return system;
    }

    public void Lock() => _pending.Lock();

    public void Unlock() => _pending.Unlock(this);

    /// <summary>Applies the recorded changes in request order through <see cref="Add(ISystem, int)"/> and <see cref="Remove(ISystem)"/>.</summary>
    public void ApplyPending() => _pending.Apply(this);

    public virtual void AddedToEngine()
    {
    }

    public virtual void RemovedFromEngine()
    {
    }

    public virtual void Initialize() => _initializeSystems.Walk(static aSystem => aSystem.Initialize());

    public virtual void Deinitialize() => _deinitializeSystems.Walk(static aSystem => aSystem.Deinitialize());

    public virtual void Execute()
    {
        if (_enabled)
        {
            _executeSystems.Walk(static aSystem => aSystem.Execute());
        }
    }

    public virtual void ExecuteFixed()
    {
        if (_enabled)
        {
            _executeFixedSystems.Walk(static aSystem => aSystem.ExecuteFixed());
        }
    }

    public virtual void Cleanup()
    {
        if (_enabled)
        {
            _cleanupSystems.Walk(static aSystem => aSystem.Cleanup());
        }
    }

    public virtual void Disable()
    {
        _disableSystems.Walk(static aSystem => aSystem.Disable());
        _enabled = false;
    }

    public virtual void Enable()
    {
        _enableSystems.Walk(static aSystem => aSystem.Enable());
        _enabled = true;
    }

    public virtual void Reset() => _resetSystems.Walk(static aSystem => aSystem.Reset());

    private static void InsertInto<T>(PriorityList<T> aList, ISystem aSystem, int aPriority)
        where T : class
    {
        if (aSystem is T member)
        {
            aList.Insert(new TesPriorityPair<T>(member, aPriority));
        }
    }

    void IDeferredTarget<TesPriorityPair<ISystem>>.ApplyAdd(TesPriorityPair<ISystem> aItem) => Add(aItem.System, aItem.Priority);

    void IDeferredTarget<TesPriorityPair<ISystem>>.ApplyRemove(TesPriorityPair<ISystem> aItem) => Remove(aItem.System);
}
