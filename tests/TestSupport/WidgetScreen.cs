using System.Numerics;
using Engine;
using Engine.Widgets;

namespace TestSupport;

/// <summary>Where widgets are on the screen, for tests that tap them as a player would.</summary>
public static class WidgetScreen
{
    /// <summary>The screen pixel at the centre of the widget on the object named <paramref name="name"/>; lay it out with a frame first.</summary>
    public static Vector2 PointOf(string name)
    {
        var widget = SceneObject.Find(name)?.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"No widget '{name}'.");
        return PointOf(widget);
    }

    public static Vector2 PointOf(UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var root = widget.GetComponentInParent<UIRoot>() ?? throw new InvalidOperationException($"'{widget.Name}' is under no widget root.");
        var local = Vector3.Transform(widget.Transform.Position, root.Transform.WorldToLocalMatrix);
        return (new Vector2(local.X, local.Y) / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);
    }
}
