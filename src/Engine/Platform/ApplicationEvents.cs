namespace Engine;

/// <summary>
/// Turns the window's focus and minimised state, as the host reports it, into focus and pause
/// changes delivered at the start of a frame. A window that never had the focus (as under a
/// virtual display) is not paused: only a focus gained and then lost, or a minimise, pauses.
/// </summary>
internal static class ApplicationEvents
{
    private static readonly List<Behaviour> _receivers = [];
    private static bool _everFocused;

    static ApplicationEvents() => ProcessState.Register(Reset);

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static bool IsFocused { get; private set; }

    public static bool IsPaused { get; private set; }

    public static bool ReportedFocus { get; private set; }

    public static bool ReportedMinimized { get; private set; }

    public static void Report(bool focused, bool minimized)
    {
        ReportedFocus = focused;
        ReportedMinimized = minimized;
    }

    /// <summary>Delivers what changed since the last frame: losing the focus before pausing, resuming before regaining it.</summary>
    public static void Deliver()
    {
        _everFocused |= ReportedFocus;
        var paused = ReportedMinimized || (_everFocused && !ReportedFocus);
        if (IsFocused && !ReportedFocus)
        {
            ChangeFocus(false);
        }

        if (paused != IsPaused)
        {
            IsPaused = paused;
            Notify(BehaviourCallbacks.ApplicationPause, paused, PauseChanged);
        }

        if (!IsFocused && ReportedFocus)
        {
            ChangeFocus(true);
        }
    }

    private static void ChangeFocus(bool focused)
    {
        IsFocused = focused;
        Notify(BehaviourCallbacks.ApplicationFocus, focused, FocusChanged);
    }

    private static void Notify(BehaviourCallbacks callback, bool value, Action<bool>? handlers)
    {
        _receivers.Clear();
        SceneObject.FindObjectsOfType(_receivers);
        foreach (var behaviour in _receivers)
        {
            if (!behaviour.IsActiveAndEnabled || (BehaviourCallbacksOf.Get(behaviour.GetType()) & callback) == 0)
            {
                continue;
            }

            try
            {
                if (callback == BehaviourCallbacks.ApplicationFocus)
                {
                    behaviour.RunApplicationFocus(value);
                }
                else
                {
                    behaviour.RunApplicationPause(value);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, behaviour);
            }
        }

        _receivers.Clear();
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Reset()
    {
        _receivers.Clear();
        ReportedFocus = false;
        ReportedMinimized = false;
        _everFocused = false;
        IsFocused = false;
        IsPaused = false;
        FocusChanged = null;
        PauseChanged = null;
    }
}
