using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Canvas;

/// <summary>
/// An anchored rectangle of a canvas. Its anchors are fractions of the parent rectangle
/// (0, 0 lower left to 1, 1 upper right); between them, the pivot sits at
/// <see cref="AnchoredPosition"/> and the size is the anchors' span plus <see cref="SizeDelta"/>,
/// all in canvas units. The transform's local scale (x and y) then scales the rectangle and
/// everything below it about its pivot, as drawn and as hit, so that tweens and animators of
/// scale act on canvas screens too.
/// </summary>
public sealed class CanvasRect : Component
{
    /// <summary>The lower-left anchor, as fractions of the parent rectangle's width and height.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor, as fractions of the parent rectangle's width and height.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits, in canvas units from the pivot's point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span, in canvas units: the whole size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The point of the rectangle that <see cref="AnchoredPosition"/> places: (0, 0) lower left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The canvas above, or none when the rectangle is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size => Layout().Size;

    /// <summary>Where the rectangle is on the screen, in pixels, with the scales of it and the rectangles above it.</summary>
    public ScreenRect ScreenRect => ScreenPlacement().Rect;

    /// <summary>Where the pivot is on the screen, in pixels.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var rect = ScreenRect;
            return new Vector2(rect.X + (rect.Width * Pivot.X), rect.Y + (rect.Height * Pivot.Y));
        }
    }

    /// <summary>The anchored position that puts the pivot on <paramref name="screen"/>.</summary>
    public Vector2 AnchoredPositionAt(Vector2 screen)
    {
        var scale = (Canvas?.ScaleFactor ?? 1f) * (ParentRect()?.ScaleMap().Scale ?? Vector2.One);
        return scale.X == 0f || scale.Y == 0f ? AnchoredPosition : AnchoredPosition + ((screen - ScreenPivot) / scale);
    }

    /// <summary>The screen rectangle and the screen pixels per unit of the rectangle's own space on each axis.</summary>
    internal (ScreenRect Rect, Vector2 Scale) ScreenPlacement()
    {
        var (min, size) = Layout();
        var (origin, scale) = ScaleMap();
        var canvasScale = Canvas?.ScaleFactor ?? 1f;
        var corner = origin + (min * scale);
        var far = corner + (size * scale);
        var low = Vector2.Min(corner, far) * canvasScale;
        var extent = Vector2.Abs(far - corner) * canvasScale;
        return (new ScreenRect(low.X, low.Y, extent.X, extent.Y), Vector2.Abs(scale) * canvasScale);
    }

    /// <summary>The lower-left corner and the size, in canvas units from the canvas's lower left.</summary>
    internal (Vector2 Min, Vector2 Size) Layout()
    {
        // The canvas's own rectangle is the whole screen, whatever its anchors say.
        if (GetComponent<Canvas>() is { } own)
        {
            return (Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / own.ScaleFactor);
        }

        var (parentMin, parentSize) = ParentLayout();
        var anchorMin = parentMin + (parentSize * AnchorMin);
        var anchorMax = parentMin + (parentSize * AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivot = anchorMin + ((anchorMax - anchorMin) * Pivot) + AnchoredPosition;
        return (pivot - (size * Pivot), size);
    }

    private (Vector2 Min, Vector2 Size) ParentLayout() => ParentRect()?.Layout() ?? (Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

    private CanvasRect? ParentRect()
    {
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.SceneObject.GetComponent<CanvasRect>() is { } rect)
            {
                return rect;
            }
        }

        return null;
    }

    /// <summary>
    /// The map p → Origin + p·Scale, in canvas units, that the local scales of this rectangle and
    /// of those above it (each about its own pivot) apply to its laid-out points.
    /// </summary>
    private (Vector2 Origin, Vector2 Scale) ScaleMap()
    {
        var origin = Vector2.Zero;
        var scale = Vector2.One;
        for (CanvasRect? rect = this; rect is not null && rect.GetComponent<Canvas>() is null; rect = rect.ParentRect())
        {
            var local = rect.Transform.LocalScale;
            var own = new Vector2(local.X, local.Y);
            if (own != Vector2.One)
            {
                var (min, size) = rect.Layout();
                var pivot = min + (size * rect.Pivot);
                origin = pivot + ((origin - pivot) * own);
                scale *= own;
            }
        }

        return (origin, scale);
    }
}
