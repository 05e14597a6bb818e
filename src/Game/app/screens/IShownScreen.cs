namespace Vornex;

/// <summary>A screen as the keyboard's focus sees it: whether it is open, when it opened, and its view.</summary>
public interface IShownScreen
{
    /// <summary>Whether the screen is open.</summary>
    bool IsShown { get; }

    /// <summary>When the screen last opened; a later opening has a larger number.</summary>
    long OpenedAt { get; }

    /// <summary>The screen's view, or null before it is made.</summary>
    UIElement? ShownView { get; }
}
