/*
 * Checks canvas layout, pointer dispatch, widgets, drawing and tweens on an 800 × 600 headless
 * screen. The constructor builds a canvas at a scale of 2, and Rect adds rectangles to it or to a
 * parent, so expected pixel values are twice the canvas units. Layout can be read straight after a
 * change, whereas pointer input, tweens and the draw list are observed after stepping the host.
 * StickProbe stands in for a handler and writes down the calls it receives.
 */
using System.Numerics;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Tweening;

namespace Engine.Tests.Canvas;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(800, 600);
    private readonly Engine.Canvas.Canvas _canvas;

    public CanvasTests()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<CanvasRect>();
        _canvas = canvasObject.AddComponent<Engine.Canvas.Canvas>();
        // One canvas unit covers two pixels; ScreenRect values and pointer positions are in
        // pixels, while anchored positions and sizes are in units.
        _canvas.ScaleFactor = 2f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The size is the span between the anchors plus the size delta, and the default pivot is the
    /// centre. First row: the anchor at (200, 150) plus (10, 40) puts the centre at (210, 190), so
    /// a 40-unit square starts at (190, 170). Third row: the anchors span the 400-unit width,
    /// giving 400 + 40 = 440, starting at -20.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 10f, 40f, 190f, 170f, 40f, 40f)]
    [InlineData(0f, 1f, 0f, 1f, 30f, -30f, 10f, 250f, 40f, 40f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 20f, -20f, 0f, 440f, 40f)]
    public void A_rectangle_sits_between_its_anchors_at_its_anchored_position(float minX, float minY, float maxX, float maxY, float x, float y, float left, float bottom, float width, float height)
    {
        var rect = Rect("r", new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(x, y), new Vector2(40f, 40f));

        // The canvas is 400 × 300 units at a scale of 2.
        Assert.Equal(new ScreenRect(left * 2f, bottom * 2f, width * 2f, height * 2f), rect.ScreenRect);
    }

    [Fact]
    public void A_child_is_laid_out_inside_its_parent_and_follows_it()
    {
        var parent = Rect("bar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(200f, 40f));
        var child = Rect("fill", Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, parent.Transform);
        // With the pivot at the lower left corner and no offset, the child exactly fills the area
        // between its anchors, the left half of the parent.
        child.Pivot = Vector2.Zero;

        // In units the parent is centred at (200, 250) and starts at (100, 230). The child takes
        // 100 × 40 from that corner, doubled here to pixels.
        Assert.Equal(new ScreenRect(200f, 460f, 200f, 80f), child.ScreenRect);

        parent.AnchoredPosition = new Vector2(0f, 200f);
        _host.SetScreenSize(1000, 600);
        // The wider screen makes the canvas 500 units across, so the parent's centre moves to
        // (250, 500) and its corner to (150, 480). The child follows without a frame being
        // stepped.
        Assert.Equal(new ScreenRect(300f, 960f, 200f, 80f), child.ScreenRect);
    }

    [Fact]
    public void The_scale_factor_can_follow_the_screen_height()
    {
        _canvas.ReferenceHeight = 1200f;
        _host.SetScreenSize(400, 600);

        // A reference height replaces the scale set in the constructor: 600 / 1200 = 0.5. The
        // canvas then measures 400 / 0.5 by 600 / 0.5 units.
        Assert.Equal(0.5f, _canvas.ScaleFactor);
        Assert.Equal(new Vector2(800f, 1200f), _canvas.GetComponent<CanvasRect>()!.Size);
    }

    [Fact]
    public void Pointer_down_drag_and_up_reach_the_stick_with_position_movement_and_identifier_in_one_kept_event()
    {
        var area = Rect("stick area", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // A fully transparent image still catches the pointer, which lets an invisible area act as
        // a stick.
        area.SceneObject.AddComponent<CanvasImage>().Color = Color.Clear;
        var stick = area.SceneObject.AddComponent<StickProbe>();
        _host.Step();
        _host.Press(new Vector2(100f, 100f), fingerId: 4);
        _host.Step();
        _host.Drag(new Vector2(130f, 90f), fingerId: 4);
        _host.Step();
        _host.Release(new Vector2(130f, 90f), fingerId: 4);
        _host.Step();

        Assert.Equal(["down <100, 100> #4", "drag <130, 90> by <30, -10> #4", "up <130, 90> #4"], stick.Calls);
        // One event object serves the whole gesture and is updated in place. A handler that needs
        // a value later has to copy it, since the object itself will show the newest state.
        Assert.All(stick.Events, e => Assert.Same(stick.Events[0], e));
        Assert.Equal(new Vector2(100f, 100f), stick.Events[0].PressPosition);
    }

    [Fact]
    public void A_handler_hidden_during_a_press_hears_nothing_until_it_is_shown_again()
    {
        var area = Rect("stick area", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        area.SceneObject.AddComponent<CanvasImage>();
        var stick = area.SceneObject.AddComponent<StickProbe>();
        _host.Step();
        _host.Press(new Vector2(100f, 100f));
        _host.Step();
        area.SceneObject.SetActive(false);
        _host.Drag(new Vector2(120f, 100f));
        _host.Step();
        area.SceneObject.SetActive(true);
        _host.Drag(new Vector2(150f, 100f));
        _host.Step();
        _host.Release(new Vector2(150f, 100f));
        _host.Step();

        // The drag to 120 is not delivered while the object is hidden. The next one reports 30,
        // the movement since 120, so the distance covered while hidden is not added on.
        Assert.Equal(["down <100, 100> #0", "drag <150, 100> by <30, 0> #0", "up <150, 100> #0"], stick.Calls);
    }

    [Fact]
    public void A_button_hidden_while_pressed_lets_go_of_its_pressed_tint()
    {
        var rect = Rect("button", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));
        var image = rect.SceneObject.AddComponent<CanvasImage>();
        image.Color = Color.Yellow;
        rect.SceneObject.AddComponent<CanvasButton>();
        _host.Step();
        _host.Press(new Vector2(400f, 300f));
        _host.Step();
        Assert.NotEqual(Color.Yellow, image.Color);

        rect.SceneObject.SetActive(false);
        // The release happens while the button is hidden, so it cannot be what clears the tint;
        // hiding the button must do that.
        _host.Release(new Vector2(400f, 300f));
        _host.Step();
        rect.SceneObject.SetActive(true);

        Assert.Equal(Color.Yellow, image.Color);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_raycast_target_and_bubbles_up_to_the_nearest_handler()
    {
        var panel = Rect("panel", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.SceneObject.AddComponent<CanvasImage>();
        var probe = panel.SceneObject.AddComponent<StickProbe>();
        var label = Rect("label", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f), panel.Transform);
        label.SceneObject.AddComponent<CanvasText>().Text = "not a target";
        var icon = Rect("icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f), panel.Transform);
        icon.SceneObject.AddComponent<CanvasImage>();
        _host.Step();

        // Panel, label and icon overlap here. The icon is the last child and therefore on top.
        Assert.Same(icon.GetComponent<CanvasGraphic>(), CanvasPointerDispatcher.HitTest(new Vector2(400f, 300f)));
        _host.Tap(new Vector2(400f, 300f));
        // The icon has no handler of its own, so the event climbs to the panel, whose probe
        // receives it.
        Assert.Equal(["down <400, 300> #0", "up <400, 300> #0"], probe.Calls);
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_itself_and_not_at_all_when_not_interactable()
    {
        var rect = Rect("button", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));
        rect.SceneObject.AddComponent<CanvasImage>();
        var button = rect.SceneObject.AddComponent<CanvasButton>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        _host.Step();
        _host.Tap(new Vector2(400f, 300f));
        _host.Press(new Vector2(400f, 300f));
        _host.Step();
        // The pointer goes up far outside the button, so this press must not count as a click.
        _host.Release(new Vector2(10f, 10f));
        _host.Step();
        button.Interactable = false;
        _host.Tap(new Vector2(400f, 300f));

        // The single click comes from the first tap; neither the release elsewhere nor the tap on
        // the disabled button adds one.
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, rect.GetComponent<CanvasImage>()!.Color);
    }

    [Fact]
    public void A_slider_clamps_its_value_and_stretches_its_fill_to_it()
    {
        var rect = Rect("slider", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 20f));
        var fill = Rect("fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, rect.Transform);
        var slider = rect.SceneObject.AddComponent<CanvasSlider>();
        slider.FillRect = fill;
        slider.MaxValue = 40f;
        slider.Value = 10f;

        // The value is 10 of 40, a quarter of the 200-unit slider: 50 units, or 100 pixels.
        // Setting Value resizes the fill at once, without a frame.
        Assert.Equal(100f, fill.ScreenRect.Width);
        // The value is cut to MaxValue, so the fill ends at the full 400 pixels instead of running
        // past the slider.
        slider.Value = 99f;
        Assert.Equal(40f, slider.Value);
        Assert.Equal(400f, fill.ScreenRect.Width);
    }

    [Fact]
    public void Images_and_text_are_drawn_in_hierarchy_order_with_their_colours()
    {
        var back = Rect("back", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        back.SceneObject.AddComponent<CanvasImage>().Color = Color.Blue;
        var text = Rect("text", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 50f), back.Transform);
        var label = text.SceneObject.AddComponent<CanvasText>();
        label.Text = "Level 3";
        label.Color = Color.Yellow;
        _host.Step();

        var commands = CanvasRenderer.DrawList.Commands.ToArray();
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Text], commands.Select(c => c.Kind));
        Assert.Equal(Color.Blue, commands[0].Color);
        // The default font size of 32 units is drawn at the canvas scale of 2. A parent comes
        // before its children, so the text is the second command.
        Assert.Equal(64f, commands[1].FontSize);
    }

    [Fact]
    public void A_scaled_rectangle_shrinks_about_its_pivot_with_everything_below_it_as_drawn_and_as_hit()
    {
        var panel = Rect("panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        panel.SceneObject.AddComponent<CanvasImage>();
        var button = Rect("button", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f, 40f), panel.Transform);
        button.SceneObject.AddComponent<CanvasImage>();
        var caption = Rect("caption", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, button.Transform);
        caption.SceneObject.AddComponent<CanvasText>().Text = "Go";
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The button's factor of 2 cancels the 0.5 inherited from the panel, which is why its size
        // and the caption's font come out unscaled.
        button.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _host.Step();

        // The panel (200 × 100 units at 2 pixels each) halves about the screen's centre; the button
        // sits at half its distance from there and, doubled itself, keeps its own size.
        Assert.Equal(new ScreenRect(300f, 250f, 200f, 100f), panel.ScreenRect);
        // Unscaled, the button's centre lies 80 units, or 160 pixels, right of the panel's. Halved
        // to 80, it sits at x 480, and an 80-pixel square around it starts at 440.
        Assert.Equal(new ScreenRect(440f, 260f, 80f, 80f), button.ScreenRect);
        Assert.Equal(32f * 2f, CanvasRenderer.DrawList.Commands.ToArray()[2].FontSize);
        // This point lies beyond the panel's right edge at 500 but within the button, so a child
        // can be hit outside its parent. The caption covers the button, yet text does not take the
        // hit.
        Assert.Same(button.GetComponent<CanvasGraphic>(), CanvasPointerDispatcher.HitTest(new Vector2(515f, 300f)));
        Assert.Same(panel.GetComponent<CanvasGraphic>(), CanvasPointerDispatcher.HitTest(new Vector2(305f, 300f)));
        // The unscaled panel would reach from 200 to 600; a miss at 295 shows that hit testing
        // uses the scaled rectangle.
        Assert.Null(CanvasPointerDispatcher.HitTest(new Vector2(295f, 300f)));
        // Converts a screen point into the anchored position that would put the button there.
        // Inside the panel a unit is 2 · 0.5 = 1 pixel, so 10 pixels above the present centre is
        // 10 units; the button's own scale plays no part.
        Assert.Equal(new Vector2(-20f, 10f), button.AnchoredPositionAt(new Vector2(480f, 310f)));

        panel.Transform.LocalScale = Vector3.Zero;
        _host.Step();
        // A panel scaled to zero draws nothing, and neither do the objects below it.
        Assert.Empty(CanvasRenderer.DrawList.Commands.ToArray());
    }

    [Fact]
    public void Tweens_move_the_anchored_position_on_one_axis_or_both_and_fade_a_graphic()
    {
        var bar = Rect("bar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(15f, -40f), new Vector2(200f, 40f));
        var text = bar.SceneObject.AddComponent<CanvasText>();
        var icon = Rect("icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        // The linear ease makes the halfway values easy to compute. The icon keeps the default
        // ease and is checked at its end alone.
        bar.TweenAnchoredPositionY(200f, 1f).SetEase(Ease.Linear);
        icon.TweenAnchoredPosition(new Vector2(-30f, 60f), 0.5f);
        text.TweenColor(Color.Red.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        _host.StepFrames(25, 0.02f);

        Assert.Equal(15f, bar.AnchoredPosition.X);
        // 25 frames of 0.02 s are half of the 1 s tween: -40 + 240 / 2 = 80. The X axis is left
        // alone, and green and alpha are halfway from 1 to 0.
        Assert.Equal(80f, bar.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, text.Color.g, 3);
        Assert.Equal(0.5f, text.Color.a, 3);

        // Reaches 1.02 s, one frame past the end, so rounding in the summed time cannot leave the
        // tween unfinished. The end values are then exact.
        _host.StepFrames(26, 0.02f);
        Assert.Equal(new Vector2(15f, 200f), bar.AnchoredPosition);
        Assert.Equal(new Vector2(-30f, 60f), icon.AnchoredPosition);
        Assert.Equal(Color.Red.WithAlpha(0f), text.Color);
    }

    private CanvasRect Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta, Transform? parent = null)
    {
        // Without a parent the rectangle hangs directly below the canvas. The pivot keeps its
        // default, so a test that needs another one sets it afterwards.
        var rect = new SceneObject(name, parent ?? _canvas.Transform).AddComponent<CanvasRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    private sealed class StickProbe : Behaviour, ICanvasPointerDownHandler, ICanvasDragHandler, ICanvasPointerUpHandler
    {
        public List<string> Calls { get; } = [];

        public List<CanvasPointerEvent> Events { get; } = [];

        public void OnPointerDown(CanvasPointerEvent eventData) => Record($"down {eventData.Position} #{eventData.PointerId}", eventData);

        public void OnDrag(CanvasPointerEvent eventData) => Record($"drag {eventData.Position} by {eventData.Delta} #{eventData.PointerId}", eventData);

        public void OnPointerUp(CanvasPointerEvent eventData) => Record($"up {eventData.Position} #{eventData.PointerId}", eventData);

        /// <summary>
        /// The text is built during the call, while the reused event still holds that moment's
        /// values; the stored reference serves to check that it is the same object.
        /// </summary>
        private void Record(string call, CanvasPointerEvent eventData)
        {
            Calls.Add(call);
            Events.Add(eventData);
        }
    }
}
