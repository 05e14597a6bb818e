namespace Engine.Canvas;

/// <summary>A component of a canvas that hears of PointerUp events.</summary>
public interface ICanvasPointerUpHandler
{
    /// <summary>The pointer that went down on the object was lifted, wherever it is now.</summary>
    void OnPointerUp(CanvasPointerEvent eventData);
}
