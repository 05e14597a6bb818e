namespace Engine.Widgets;

/// <summary>A component that hears of click notifications on its object's touch area; <see cref="UICamera.CurrentTouchId"/> names the touch.</summary>
public interface IClickHandler
{
    /// <summary>A pointer went down and came up on the object.</summary>
    void OnClick();
}
