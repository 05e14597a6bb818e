using System.Numerics;
using Engine;
using Engine.Widgets;

namespace TestSupport;

/// <summary>A strict headless run with a widget root and its camera, and a builder for widgets under it.</summary>
public sealed class WidgetFixture : IDisposable
{
    public WidgetFixture(int width = 540, int height = 960)
    {
        Host = HeadlessHost.Start(width, height);
        Root = ViewBuilder.WidgetRoot(SceneManager.ActiveScene);
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    /// <summary>A widget under <paramref name="parent"/> (the root by default); touchable ones take pointer events.</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null, int depth = 0, bool touchable = false)
        where T : UIWidget, new()
    {
        var widget = ViewBuilder.Widget<T>(parent ?? Root.Transform, name, size, position, depth: depth);
        if (touchable)
        {
            widget.SceneObject.AddComponent<TouchArea>();
        }

        return widget;
    }

    /// <summary>The screen pixel where a point of the root's space is drawn.</summary>
    public Vector2 ToScreen(Vector2 rootPoint) => (rootPoint / Root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);

    public void Dispose() => Host.Dispose();
}
