/*
 * Checks which widget a touch reaches and what its handlers hear. Some tests ask UICamera.HitTest
 * directly; the others send touches through the host, and the fixture's camera turns them into
 * hover, press, drag and click calls, which a Probe writes down in order. Each test steps a frame
 * after building its widgets and before the first touch. Host.Tap needs no Step before its calls
 * are read, whereas Press, Drag and Release are followed by one.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class PointerTests : IDisposable
{
    private readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_topmost_widget_with_a_touch_area_gets_the_press_and_one_without_is_passed_over()
    {
        var below = Touchable("below", depth: 1);
        var above = Touchable("above", depth: 2);
        _ui.Add<UISprite>("decoration on top", Vector2.Zero, new Vector2(200f, 200f), depth: 9);
        _ui.Host.Step();

        Assert.Equal(above.SceneObject, Hit(Vector2.Zero));

        above.SceneObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal(below.SceneObject, Hit(Vector2.Zero));

        // Disabling the touch area is seen by the very next hit test, with no frame in between.
        below.GetComponent<TouchArea>()!.Enabled = false;
        Assert.Null(Hit(Vector2.Zero));
    }

    [Fact]
    public void A_touch_on_a_widgets_touch_area_is_the_widgets_alone_and_one_beside_it_reaches_the_canvas_below()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Engine.Canvas.CanvasRect>();
        canvasObject.AddComponent<Engine.Canvas.Canvas>();
        // The area is stretched over the whole canvas, so it also lies under the button. The
        // button reaches only 100 from the centre, so the tap at (0, 300) misses it and is the one
        // that records "down"; a second entry would mean the first tap had leaked through.
        var area = new SceneObject("Stick Area", canvasObject.Transform).AddComponent<Engine.Canvas.CanvasRect>();
        (area.AnchorMin, area.AnchorMax) = (Vector2.Zero, Vector2.One);
        area.SceneObject.AddComponent<Engine.Canvas.CanvasImage>().Color = Color.Clear;
        var stick = area.SceneObject.AddComponent<CanvasProbe>();
        var button = Touchable("button").SceneObject.AddComponent<Probe>();
        _ui.Host.Step();

        _ui.Host.Tap(_ui.ToScreen(Vector2.Zero));
        _ui.Host.Tap(_ui.ToScreen(new Vector2(0f, 300f)));

        Assert.Contains("click #0", button.Calls);
        Assert.Equal(["down"], stick.Calls);
    }

    [Fact]
    public void Hits_respect_the_clipping_rectangle_of_the_panel_above()
    {
        var panel = _ui.Add<UIPanel>("list", Vector2.Zero, new Vector2(200f, 100f));
        panel.Clipping = true;
        // The row spans 30 to 90 up and the panel clips at 50: a point at 40 is within both, while
        // one at 80 is on the row but cut off.
        var row = _ui.Add<UISprite>("row", new Vector2(0f, 60f), new Vector2(200f, 60f), panel.Transform, touchable: true);
        _ui.Host.Step();

        Assert.Equal(row.SceneObject, Hit(new Vector2(0f, 40f)));
        Assert.Null(Hit(new Vector2(0f, 80f)));
    }

    [Fact]
    public void A_tap_sends_hover_press_release_click_and_hover_off_in_that_order()
    {
        var probe = Touchable("button").SceneObject.AddComponent<Probe>();
        _ui.Host.Step();
        _ui.Host.Tap(_ui.ToScreen(Vector2.Zero), fingerId: 3);

        Assert.Equal(["hover True #3", "press True #3", "press False #3", "click #3", "hover False #3"], probe.Calls);
    }

    [Fact]
    public void A_drag_goes_to_the_pressed_widget_with_its_movement_and_lifting_elsewhere_is_no_click()
    {
        var probe = Touchable("stick").SceneObject.AddComponent<Probe>();
        _ui.Host.Step();
        var start = _ui.ToScreen(Vector2.Zero);
        _ui.Host.Press(start);
        _ui.Host.Step();
        // Each drag reports the movement since the previous position, in screen pixels: going from
        // 30 to 500 is 470 across and 0 up. At 500 the finger is off the widget, so hover ends,
        // but the drag and the release still go to the widget that was pressed.
        _ui.Host.Drag(start + new Vector2(30f, -4f));
        _ui.Host.Step();
        _ui.Host.Drag(start + new Vector2(500f, -4f));
        _ui.Host.Step();
        _ui.Host.Release(start + new Vector2(500f, -4f));
        _ui.Host.Step();

        Assert.Equal(["hover True #0", "press True #0", "drag <30, -4> #0", "drag <470, 0> #0", "hover False #0", "press False #0"], probe.Calls);
    }

    [Fact]
    public void Two_simultaneous_touches_each_keep_their_own_widget_and_identifier()
    {
        // The widgets span -300 to -100 and 100 to 300, so they do not overlap. Finger 1 stays
        // down to the end, which is why the left one hears no release or click.
        var left = Touchable("left", position: new Vector2(-200f, 0f)).SceneObject.AddComponent<Probe>();
        var right = Touchable("right", position: new Vector2(200f, 0f)).SceneObject.AddComponent<Probe>();
        _ui.Host.Step();
        var leftStart = _ui.ToScreen(new Vector2(-200f, 0f));
        _ui.Host.Press(leftStart, fingerId: 1);
        _ui.Host.Press(_ui.ToScreen(new Vector2(200f, 0f)), fingerId: 2);
        _ui.Host.Step();
        _ui.Host.Drag(leftStart + new Vector2(10f, 0f), fingerId: 1);
        _ui.Host.Release(_ui.ToScreen(new Vector2(200f, 0f)), fingerId: 2);
        _ui.Host.Step();

        Assert.Equal(["hover True #1", "press True #1", "drag <10, 0> #1"], left.Calls);
        Assert.Equal(["hover True #2", "press True #2", "press False #2", "click #2", "hover False #2"], right.Calls);
        // The current touch is back at NoTouch once the frame is done, even though finger 1 is
        // still down.
        Assert.Equal(UICamera.NoTouch, UICamera.CurrentTouchId);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing_while_the_others_on_the_object_do()
    {
        var button = Touchable("button").SceneObject;
        var deaf = button.AddComponent<Probe>();
        var hearing = button.AddComponent<Probe>();
        deaf.Enabled = false;
        _ui.Host.Step();
        _ui.Host.Tap(_ui.ToScreen(Vector2.Zero));

        Assert.Empty(deaf.Calls);
        Assert.Contains("click #0", hearing.Calls);
    }

    [Fact]
    public void Without_an_enabled_camera_no_notifications_are_sent()
    {
        var probe = Touchable("button").SceneObject.AddComponent<Probe>();
        SwitchCameraOff();
        _ui.Host.Step();
        _ui.Host.Tap(_ui.ToScreen(Vector2.Zero));

        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_button_tints_its_target_on_press_and_clicks_but_not_once_its_target_is_cleared()
    {
        var sprite = Touchable("button");
        var button = sprite.SceneObject.AddComponent<UIButton>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        _ui.Host.Step();
        _ui.Host.Press(_ui.ToScreen(Vector2.Zero));
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(0.75f, sprite.Color.r, 3);

        // The alpha changes while the button is held, so the tint back to white must restore the
        // colour channels without overwriting it.
        sprite.Alpha = 0.3f;
        _ui.Host.Release(_ui.ToScreen(Vector2.Zero));
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(1f, sprite.Color.r, 3);
        Assert.Equal(0.3f, sprite.Alpha);
        Assert.Equal(1, clicks);

        button.TweenTarget = null;
        _ui.Host.Tap(_ui.ToScreen(Vector2.Zero));
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(Color.White with { a = 0.3f }, sprite.Color);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_scale_tween_component_shrinks_on_press_unless_disabled_and_disabling_restores_the_scale()
    {
        var sprite = Touchable("button");
        var scale = sprite.SceneObject.AddComponent<UIButtonScale>();
        // Hover is set to one so that the hover that comes with a press adds no scale of its own.
        scale.Hover = Vector3.One;
        scale.Pressed = new Vector3(0.9f);
        _ui.Host.Step();
        _ui.Host.Press(_ui.ToScreen(Vector2.Zero));
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0.9f), sprite.Transform.LocalScale);

        scale.Enabled = false;
        // Read without a step, so disabling has to restore the scale at once. The second press
        // below then shows that the disabled component no longer reacts.
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
        _ui.Host.Release(_ui.ToScreen(Vector2.Zero));
        _ui.Host.Step();
        _ui.Host.Press(_ui.ToScreen(Vector2.Zero));
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
    }

    private void SwitchCameraOff() => _ui.Root.GetComponent<UICamera>()!.Enabled = false;

    /// <summary>
    /// The default position is the root's centre, so the widget covers -100 to 100 both ways and a
    /// tap at Vector2.Zero lands in its middle.
    /// </summary>
    private UISprite Touchable(string name, int depth = 0, Vector2 position = default) =>
        _ui.Add<UISprite>(name, position, new Vector2(200f, 200f), depth: depth, touchable: true);

    private SceneObject? Hit(Vector2 rootPoint) => UICamera.HitTest(_ui.ToScreen(rootPoint));

    /// <summary>
    /// Notes each notification with the touch id current at that moment, so one list shows both the
    /// order of the calls and the finger behind them.
    /// </summary>
    private sealed class Probe : Behaviour, IHoverHandler, IPressHandler, IClickHandler, IDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnHover(bool aIsOver) => Calls.Add($"hover {aIsOver} #{UICamera.CurrentTouchId}");

        public void OnPress(bool aIsDown) => Calls.Add($"press {aIsDown} #{UICamera.CurrentTouchId}");

        public void OnClick() => Calls.Add($"click #{UICamera.CurrentTouchId}");

        public void OnDrag(Vector2 aDelta) => Calls.Add($"drag {aDelta} #{UICamera.CurrentTouchId}");
    }

    private sealed class CanvasProbe : Behaviour, Engine.Canvas.ICanvasPointerDownHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(Engine.Canvas.CanvasPointerEvent eventData) => Calls.Add("down");
    }
}
