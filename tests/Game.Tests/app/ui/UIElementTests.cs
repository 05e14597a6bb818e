/*
 * Checks how a UIElement places and exposes its widget under a UI root. Each test gets an element
 * from MakeElement, anchors it or sets its properties, and reads the result straight away without
 * stepping the host.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Ui;

public sealed class UIElementTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// Field initialisers run in the order written, so the host has started before this object is
    /// created.
    /// </summary>
    private readonly UIRoot _root = new SceneObject("UI Root").AddComponent<UIRoot>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_view_anchored_as_the_controllers_do_covers_the_root_and_ten_pixels_beyond()
    {
        var view = MakeElement(new Vector2(50f, 50f));

        view.SetAnchor(_root.SceneObject, -10f, 10f, 10f, -10f);

        // Each edge lies ten pixels outside the root, which adds 10 + 10 = 20 to both sizes; as
        // the offsets are even, the centre stays at zero.
        Assert.Equal(_root.Width + 20f, view.Widget!.Width, 3);
        Assert.Equal(_root.Height + 20f, view.Widget.Height, 3);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }

    [Fact]
    public void Anchoring_at_a_point_keeps_the_size_centred_on_the_position()
    {
        var item = MakeElement(new Vector2(100f, 40f));

        item.SetAnchor(_root.SceneObject, new Vector2(30f, -20f), 0.5f, 1f, 0.5f, 1f);

        Assert.Equal((100f, 40f), (item.Widget!.Width, item.Widget.Height));
        // The anchor is the middle of the top edge, (0, Height / 2) from the root's centre, and
        // the offset (30, -20) is added to it.
        Assert.Equal(new Vector3(30f, (_root.Height / 2f) - 20f, 0f), item.Transform.LocalPosition);
    }

    [Fact]
    public void Active_and_alpha_reach_the_object_and_its_widget()
    {
        var element = MakeElement(new Vector2(10f, 10f));

        element.Alpha = 0.25f;
        element.Active = false;

        Assert.Equal(0.25f, element.Widget!.Alpha);
        Assert.False(element.Active);
        Assert.False(element.SceneObject.ActiveSelf);
    }

    private UIElement MakeElement(Vector2 aSize)
    {
        var sceneObject = new SceneObject("Element", _root.Transform);
        var widget = sceneObject.AddComponent<UIWidget>();
        widget.Width = aSize.X;
        widget.Height = aSize.Y;
        // The element goes on after its widget, which the tests then reach through it.
        return sceneObject.AddComponent<UIElement>();
    }
}
