namespace Engine;

/// <summary>What the player is told, on screen, when the saved progress cannot be read or written.</summary>
public static class SaveNotices
{
    /// <summary>Both the file and its backup were unreadable and have been moved out of the way.</summary>
    public const string ProgressKeptAside = "Your saved progress could not be read. It was kept aside; the game starts afresh.";

    /// <summary>Both the file and its backup were unreadable and at least one could not even be moved.</summary>
    public const string ProgressUnreadable = "Your saved progress could not be read; the game starts afresh.";

    /// <summary>The notice for saves that fail for <paramref name="reason"/>.</summary>
    public static string CannotSave(string reason) => $"Your progress cannot be saved: {reason}.";
}
