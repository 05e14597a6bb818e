namespace Engine.Canvas;

/// <summary>A component of a canvas that hears of PointerClick events.</summary>
public interface ICanvasClickHandler
{
    /// <summary>The pointer that went down on the object was lifted over it.</summary>
    void OnPointerClick(CanvasPointerEvent eventData);
}
