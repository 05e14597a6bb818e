namespace Engine.Canvas;

/// <summary>A component of a canvas that hears of Drag events.</summary>
public interface ICanvasDragHandler
{
    /// <summary>The pointer that went down on the object moved.</summary>
    void OnDrag(CanvasPointerEvent eventData);
}
