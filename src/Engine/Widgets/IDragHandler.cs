using System.Numerics;

namespace Engine.Widgets;

/// <summary>A component that hears of drag notifications on its object's touch area; <see cref="UICamera.CurrentTouchId"/> names the touch.</summary>
public interface IDragHandler
{
    /// <summary>The pointer that went down on the object moved by aDelta screen pixels.</summary>
    void OnDrag(Vector2 aDelta);
}
