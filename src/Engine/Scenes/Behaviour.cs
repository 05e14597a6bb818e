using System.Collections;

namespace Engine;

/// <summary>
/// A component that can be switched on and off and that takes part in the frame: enable,
/// start before its first update, per-frame, late per-frame, fixed-step, disable.
/// Only the callbacks a type overrides are scheduled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    [NotCloned] internal bool isLive;
    [NotCloned] internal bool isStarted;
    [NotCloned] internal int updateSlot = -1;
    [NotCloned] internal int lateUpdateSlot = -1;
    [NotCloned] internal int fixedUpdateSlot = -1;
    [NotCloned] internal List<Routine>? routines;

    /// <summary>The component's own switch. A disabled behaviour gets no per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            // Enabling goes through activation, so a behaviour switched on by a sibling's
            // creation callback still gets its own creation callback first.
            if (value)
            {
                HandleActivated();
            }
            else if (isLive)
            {
                Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Enabled, and its object active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => isLive;

    /// <summary>
    /// Starts <paramref name="routine"/>: it runs to its first yield at once, then advances once
    /// per frame after the per-frame calls. It stops when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {this} is not active.", this);
            return Routine.Finished;
        }

        var started = new Routine(this, routine);
        (routines ??= []).Add(started);
        Routines.Start(started);
        return started;
    }

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            routines[i].Stop();
        }

        routines.Clear();
    }

    /// <summary>Runs every time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first per-frame or fixed-step call.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once per frame.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs once per frame, after every behaviour's <see cref="OnUpdate"/>.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs once per physics step.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs every time the behaviour stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs when the application's window gains (true) or loses (false) the input focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>
    /// Runs when the application goes into the background (true: its window lost the focus it had,
    /// or was minimised) and when it comes back (false).
    /// </summary>
    protected virtual void OnApplicationPause(bool isPaused)
    {
    }

    internal override void HandleActivated()
    {
        base.HandleActivated();
        if (_enabled && !isLive && !IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            Lifecycle.Enable(this);
        }
    }

    internal override void HandleDeactivated()
    {
        StopAllRoutines();
        if (isLive)
        {
            Lifecycle.Disable(this);
        }
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RunApplicationPause(bool isPaused) => OnApplicationPause(isPaused);
}
