namespace Engine.Widgets;

/// <summary>A component that hears of press notifications on its object's touch area; <see cref="UICamera.CurrentTouchId"/> names the touch.</summary>
public interface IPressHandler
{
    /// <summary>A pointer went down on the object (true) or the pointer that went down on it was lifted (false).</summary>
    void OnPress(bool aIsDown);
}
