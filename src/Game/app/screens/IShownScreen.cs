namespace Vornex;

/// <summary>A screen as the keyboard's focus sees it: whether it is open, when it opened, its view and its buttons' focus.</summary>
public interface IShownScreen
{
    /// <summary>Whether the screen is open.</summary>
    bool IsShown { get; }

    /// <summary>When the screen last opened; a later opening has a larger number.</summary>
    long OpenedAt { get; }

    /// <summary>The screen's view, or null before it is made.</summary>
    UIElement? ShownView { get; }

    /// <summary>Whether, while it is the latest open, its buttons take the keyboard's focus (menus do; overlays do not).</summary>
    bool TakesFocus { get; }

    /// <summary>Where the focus starts when the screen opens, or null for its first button.</summary>
    UIButtonTrigger? FocusStart { get; }
}
