namespace Tessery.Core;

/// <summary>A function called once after <see cref="delay"/> seconds of game time; cancel with <see cref="Kill"/>.</summary>
public class DelayedCall
{
    /// <summary>Seconds left.</summary>
    public float delay;

    private Action? _process;

    public DelayedCall SetProcess(Action aProcess)
    {
        _process = aProcess;
        return this;
    }

    /// <summary>Counts down; when due, fires once and reports true.</summary>
    public virtual bool Update(float aDeltaTime)
    {
        delay -= aDeltaTime;
        if (delay > 0f)
        {
            return false;
        }

        Fire();
        return true;
    }

    /// <summary>Takes the call out of the timer scenario; after it fired this changes nothing.</summary>
    public void Kill() => TesDelayed.Scenario.Remove(this);

    /// <summary>
    /// Calls the function once. The reference is dropped before the call, so a function that
    /// throws is not called again on the next frame step.
    /// </summary>
    protected virtual void Fire()
    {
        var process = _process;
        _process = null;
        process?.Invoke();
    }
}
