namespace Engine;

/// <summary>The end of every run, however it was asked for: the window closed, the game quit, or a signal.</summary>
public static class Shutdown
{
    /// <summary>
    /// Closes the session's recording, writes the preferences changed since their last save, then
    /// closes the log file. False when that last save failed, so the process can say so in its exit status.
    /// </summary>
    public static bool Complete()
    {
        ReplayRecorder.Stop();
        var saved = !Preferences.HasUnsavedChanges || Preferences.Save().IsSaved;
        Log.Info("Shut down.");
        Log.CloseFile();
        return saved;
    }
}
