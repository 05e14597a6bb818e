using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A root with its camera on a headless host, and builders for widgets under it.</summary>
internal sealed class WidgetFixture : IDisposable
{
    public WidgetFixture(int width = 540, int height = 960)
    {
        Host = HeadlessHost.Start(width, height);
        var rootObject = new SceneObject("UI Root");
        Root = rootObject.AddComponent<UIRoot>();
        rootObject.AddComponent<UICamera>();
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null, int depth = 0, bool touchable = false)
        where T : UIWidget, new()
    {
        var sceneObject = new SceneObject(name, parent ?? Root.Transform);
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = sceneObject.AddComponent<T>();
        widget.Width = size.X;
        widget.Height = size.Y;
        widget.Depth = depth;
        if (touchable)
        {
            sceneObject.AddComponent<TouchArea>();
        }

        return widget;
    }

    /// <summary>The screen pixel where a point of the root's space is drawn.</summary>
    public Vector2 ToScreen(Vector2 rootPoint) => (rootPoint / Root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);

    public void Dispose() => Host.Dispose();
}
