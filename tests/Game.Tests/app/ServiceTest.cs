using System.Numerics;
using Engine;
using Engine.Widgets;

namespace GameTests.App;

/// <summary>A fresh headless run whose log lines are collected, for the wrappers of the outside services.</summary>
public abstract class ServiceTest : IDisposable
{
    protected HeadlessHost Host { get; } = HeadlessHost.Start();

    protected LogLines Logged { get; } = new();

    /// <summary>Taps the centre of the widget on the object named <paramref name="aName"/>, once a frame has laid it out.</summary>
    protected void TapWidget(string aName)
    {
        Host.Step();
        var widget = SceneObject.Find(aName)?.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"No widget '{aName}'.");
        var root = widget.GetComponentInParent<UIRoot>()!;
        var local = Vector3.Transform(widget.Transform.Position, root.Transform.WorldToLocalMatrix);
        Host.Tap((new Vector2(local.X, local.Y) / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f));
    }

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
