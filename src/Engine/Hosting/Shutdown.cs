namespace Engine;

/// <summary>The end of every run, however it was asked for: the window closed, the game quit, or a signal.</summary>
public static class Shutdown
{
    static Shutdown() => ProcessState.Register(static () => Ending = null);

    /// <summary>
    /// Raised first, while the game is still whole: where the game notes what the ending leaves
    /// unfinished. A handler that throws is logged and the shutdown goes on.
    /// </summary>
    public static event Action? Ending;

    /// <summary>
    /// Tells <see cref="Ending"/>, closes the session's recording, writes the preferences changed
    /// since their last save, then closes the log file. False when that last save failed, so the
    /// process can say so in its exit status.
    /// </summary>
    public static bool Complete()
    {
        TellEnding();
        ReplayRecorder.Stop();
        var saved = !Preferences.HasUnsavedChanges || Preferences.Save().IsSaved;
        Log.Info("Shut down.");
        Log.CloseFile();
        return saved;
    }

    private static void TellEnding()
    {
        foreach (var handler in Ending?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
