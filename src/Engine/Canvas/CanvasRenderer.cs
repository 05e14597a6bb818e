using Engine.Rendering2D;

namespace Engine.Canvas;

/// <summary>
/// Draws every enabled canvas once per frame, after the late per-frame calls: lower sort
/// orders first, and within a canvas in hierarchy order, parents under their children. The
/// graphics drawn are kept, topmost last, for the next frame's pointer events.
/// </summary>
public static class CanvasRenderer
{
    private static readonly List<Canvas> _sorted = new(16);
    private static readonly List<Drawn> _drawn = new(512);
    private static readonly Comparison<Canvas> _bySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    static CanvasRenderer() => ProcessState.Register(Reset);

    /// <summary>What the canvases look like this frame, in screen pixels.</summary>
    public static DrawList2D DrawList { get; } = new();

    internal static List<Drawn> DrawnGraphics => _drawn;

    /// <summary>Lays out and draws now, without waiting for the frame's end.</summary>
    public static void Rebuild()
    {
        DrawList.Clear();
        _drawn.Clear();
        _sorted.Clear();
        _sorted.AddRange(Canvas.EnabledCanvases);
        _sorted.Sort(_bySortOrder);
        foreach (var canvas in _sorted)
        {
            Walk(canvas.Transform);
        }
    }

    private static void Walk(Transform transform)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        if (sceneObject.GetComponent<CanvasRect>() is { } rect && sceneObject.GetComponent<CanvasGraphic>() is { Enabled: true } graphic)
        {
            var (screenRect, scale) = rect.ScreenPlacement();
            if (scale.X > 0f && scale.Y > 0f)
            {
                graphic.Emit(DrawList, screenRect, scale);
                _drawn.Add(new Drawn(graphic, screenRect));
            }
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i]);
        }
    }

    private static void Reset()
    {
        DrawList.Clear();
        _drawn.Clear();
        _sorted.Clear();
    }

    internal readonly record struct Drawn(CanvasGraphic Graphic, ScreenRect Rect);
}
