using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Canvas;

/// <summary>Something a canvas draws over its object's <see cref="CanvasRect"/>, tinted by <see cref="Color"/>.</summary>
public abstract class CanvasGraphic : Behaviour
{
    /// <summary>Multiplies the graphic's own colours; its alpha fades the whole graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches pointers (and so blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds the graphic over <paramref name="rect"/>, where one unit of its own space covers <paramref name="scale"/> pixels.</summary>
    internal abstract void Emit(DrawList2D list, ScreenRect rect, Vector2 scale);

    /// <summary>Places the graphic's own space, origin at the rectangle's lower left, on the screen.</summary>
    private protected static Placement2D Placement(ScreenRect rect, Vector2 scale) =>
        new(new Vector2(rect.X, rect.Y), new Vector2(scale.X, 0f), new Vector2(0f, scale.Y));
}
