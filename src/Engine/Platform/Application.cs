namespace Engine;

/// <summary>
/// Application-wide settings and facts: frame rate, vertical sync, language, version, data
/// folder, and whether the window has the focus or the application is paused.
/// </summary>
public static class Application
{
    // Set from a signal handler's thread too, so every read sees it at once.
    private static volatile bool _isQuitRequested;

    static Application() => ProcessState.Register(Reset);

    /// <summary>The frame rate the host aims for; -1 leaves it to the host's default.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Whether frames wait for the display's vertical blank.</summary>
    public static bool VSyncEnabled { get; set; } = true;

    /// <summary>The device's language, read from the locale when the process starts; tests set it to try another.</summary>
    public static SystemLanguage SystemLanguage { get; set; } = SystemLanguageDetector.FromEnvironment();

    /// <summary>The application's version text.</summary>
    public static string Version { get; set; } = DefaultVersion();

    /// <summary>The per-user folder for preferences, logs and analytics files.</summary>
    public static string DataFolder { get; set; } = Engine.DataFolder.Resolve(null);

    /// <summary>Whether the window covers the whole screen; the desktop host follows this request, the headless host ignores it.</summary>
    public static bool IsFullScreen { get; set; }

    /// <summary>
    /// Asked when the window's close button is pressed: true lets the window close, false keeps
    /// it open (a game that asks first about unsaved work, and then calls <see cref="Quit"/> itself).
    /// </summary>
    public static Func<bool>? CloseGuard { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the desktop host closes the window when it sees it.</summary>
    public static bool IsQuitRequested => _isQuitRequested;

    /// <summary>Asks the host to end the run after the current frame. Safe to call from any thread.</summary>
    public static void Quit() => _isQuitRequested = true;

    /// <summary>Whether the window has the input focus.</summary>
    public static bool IsFocused => ApplicationEvents.IsFocused;

    /// <summary>Whether the application is in the background: its window lost the focus it had, or is minimised.</summary>
    public static bool IsPaused => ApplicationEvents.IsPaused;

    /// <summary>Raised with the new focus, after the behaviours' <c>OnApplicationFocus</c> calls.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => ApplicationEvents.FocusChanged += value;
        remove => ApplicationEvents.FocusChanged -= value;
    }

    /// <summary>Raised with the new pause state, after the behaviours' <c>OnApplicationPause</c> calls.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => ApplicationEvents.PauseChanged += value;
        remove => ApplicationEvents.PauseChanged -= value;
    }

    /// <summary>
    /// The host reports its window: focused or not, minimised or not. Changes take effect at the
    /// start of the next frame, where the focus and pause callbacks and events run.
    /// </summary>
    public static void ReportWindow(bool focused, bool minimized) => ApplicationEvents.Report(focused, minimized);

    private static string DefaultVersion() => BuildIdentity.Version;

    private static void Reset()
    {
        TargetFrameRate = -1;
        VSyncEnabled = true;
        IsFullScreen = false;
        SystemLanguage = SystemLanguageDetector.FromEnvironment();
        Version = DefaultVersion();
        _isQuitRequested = false;
        CloseGuard = null;
        DataFolder = Engine.DataFolder.Resolve(null);
    }
}
