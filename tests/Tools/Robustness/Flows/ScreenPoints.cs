using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Widgets;

namespace Robustness.Flows;

/// <summary>
/// Where on the screen the things a player can press are shown: clickable widgets and canvas
/// buttons that a touch at their middle reaches, not those under a panel drawn over them.
/// </summary>
internal static class ScreenPoints
{
    private static readonly List<Component> _found = [];

    /// <summary>The screen centre of every shown widget or canvas button that takes a click there.</summary>
    public static List<Vector2> Clickables()
    {
        var points = new List<Vector2>();
        _found.Clear();
        SceneObject.FindObjectsOfType(_found);
        foreach (var component in _found)
        {
            if (component is IClickHandler && component.GetComponent<UIWidget>() is { FinalAlpha: > 0.05f } widget && WidgetCentre(widget) is { } centre
                && UICamera.HitTest(centre) is { } hit && hit.Transform.IsChildOf(component.Transform))
            {
                points.Add(centre);
            }
            else if (component is CanvasButton { Interactable: true } button && button.GetComponent<CanvasRect>() is { } rect
                && Middle(rect.ScreenRect) is var middle && IsCanvasReachable(button, middle))
            {
                points.Add(middle);
            }
        }

        _found.Clear();
        return points;
    }

    private static Vector2 Middle(Engine.Rendering2D.ScreenRect aArea) => new(aArea.X + (aArea.Width * 0.5f), aArea.Y + (aArea.Height * 0.5f));

    // Widgets take a touch before the canvases do.
    private static bool IsCanvasReachable(CanvasButton aButton, Vector2 aPoint) =>
        UICamera.HitTest(aPoint) is null && Canvas.HitTest(aPoint) is { } hit && hit.Transform.IsChildOf(aButton.Transform);

    /// <summary>The screen point of the widget on <paramref name="component"/>'s object; null when it has none or is under no root.</summary>
    public static Vector2? Of(Component component) =>
        component.GetComponent<UIWidget>() is { } widget ? WidgetCentre(widget) : null;

    private static Vector2? WidgetCentre(UIWidget widget)
    {
        if (widget.GetComponentInParent<UIRoot>() is not { } root)
        {
            return null;
        }

        var local = Vector3.Transform(widget.Transform.Position, root.Transform.WorldToLocalMatrix);
        return (new Vector2(local.X, local.Y) / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);
    }
}
