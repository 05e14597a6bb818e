namespace Engine.Canvas;

/// <summary>A component of a canvas that hears of PointerDown events.</summary>
public interface ICanvasPointerDownHandler
{
    /// <summary>A pointer went down on the object or a child of it without a handler of its own.</summary>
    void OnPointerDown(CanvasPointerEvent eventData);
}
