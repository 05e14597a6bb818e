namespace Engine.Widgets;

/// <summary>A component that hears of hover notifications on its object's touch area; <see cref="UICamera.CurrentTouchId"/> names the touch.</summary>
public interface IHoverHandler
{
    /// <summary>The pointer came over the object (true) or left it (false).</summary>
    void OnHover(bool aIsOver);
}
