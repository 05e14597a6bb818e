namespace Engine;

/// <summary>The end of every run, however it was asked for: the window closed, the game quit, or a signal.</summary>
public static class Shutdown
{
    /// <summary>Closes the session's recording, writes the preferences changed since their last save, then closes the log file.</summary>
    public static void Complete()
    {
        ReplayRecorder.Stop();
        if (Preferences.HasUnsavedChanges)
        {
            _ = Preferences.Save();
        }

        Log.Info("Shut down.");
        Log.CloseFile();
    }
}
