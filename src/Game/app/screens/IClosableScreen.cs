namespace Vornex;

/// <summary>A screen that the back key (Escape, a pad's B) closes as its own close button would.</summary>
public interface IClosableScreen
{
    bool IsShown { get; }

    /// <summary>When the screen last opened, counted in openings of any screen: the back key closes the latest.</summary>
    long OpenedAt { get; }

    /// <summary>Closes the screen the way its own close button does, continuation included.</summary>
    void Close();
}
