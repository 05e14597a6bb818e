/*
 * Checks that the ViewBuilder helpers create widgets and canvas elements with the size, place,
 * look and parent they are given. Each test builds a small view under a root in the active scene,
 * steps the host so that layout runs, then reads the resulting rectangles. The expected numbers
 * rest on the 540 × 960 screen set in the constructor. ToScreen converts root coordinates into the
 * pixels a tap needs.
 */
using System.Numerics;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Engine.Tests.Views;

public sealed class ViewBuilderTests : HeadlessTest
{
    private static readonly Color _green = new(0.3f, 0.74f, 0.34f);

    public ViewBuilderTests() => Host.SetScreenSize(540, 960);

    [Fact]
    public void Widgets_come_out_as_written_and_a_button_takes_clicks()
    {
        var root = WidgetRoot(SceneManager.ActiveScene);
        var back = Sprite(root, "Back", "panel", new Vector2(300f, 200f), at: new Vector2(10f, 20f), color: _green, type: SpriteDrawMode.Sliced, depth: 2);
        // Given no size, a label takes the measured size of its text.
        var caption = Label(back, "Caption", "Hello", 40);
        var button = Button(root, "Play", "button", new Vector2(400f, 160f), at: new Vector2(0f, -300f));
        var clicks = 0;
        button.Clicked += () => clicks++;
        Host.Step();

        Assert.Equal(("panel", SpriteDrawMode.Sliced, 2, _green), (back.SpriteName, back.Type, back.Depth, back.Color));
        Assert.Equal((300f, 200f, new Vector3(10f, 20f, 0f)), (back.Width, back.Height, back.Transform.LocalPosition));
        Assert.Same(back.Transform, caption.Transform.Parent);
        Assert.Equal(TextLayout.Measure("Hello", 40), new Vector2(caption.Width, caption.Height));
        Assert.Equal(("Hello", 40), (caption.Text, caption.FontSize));

        Host.Tap(ToScreen(root, new Vector2(0f, -300f)));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The first column is both the widget's name and the key by which the test picks its anchors,
    /// so a row with a new name needs its own arm in that switch.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Anchorings => new()
    {
        // Root of 540 × 960 screen pixels: 1008 × 1792 virtual pixels around (0, 0).
        { "fill 10 beyond", 0f, 0f, 1028f, 1812f },
        { "pin near the top right", 424f, 816f, 120f, 120f },
        { "band across the top", 0f, 736f, 848f, 160f },
        { "band across the bottom", 0f, -866f, 1008f, 60f },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void Anchors_place_a_widget_on_its_parent(string anchoring, float x, float y, float width, float height)
    {
        var root = WidgetRoot(SceneManager.ActiveScene);
        // The root reaches 504 to the sides and 896 up and down. The pin's centre lies 80 inside
        // the corner, at (424, 816). The top band's margin applies at both sides and above, giving
        // a width of 1008 - 160 = 848 and a centre at 896 - 80 - 80 = 736. A negative fill margin
        // grows the widget.
        var anchors = anchoring switch
        {
            "fill 10 beyond" => WidgetAnchors.Fill(-10),
            "pin near the top right" => WidgetAnchors.Pin(1f, 1f, 120, 120, -80, -80),
            "band across the top" => WidgetAnchors.Top(160, margin: 80),
            _ => WidgetAnchors.Bottom(60),
        };
        var widget = Widget<UIWidget>(root, anchoring, anchors: anchors);
        Host.Step();

        Assert.Equal((x, y, width, height), (widget.Transform.LocalPosition.X, widget.Transform.LocalPosition.Y, widget.Width, widget.Height));
    }

    [Fact]
    public void Canvas_rectangles_hang_from_their_anchors()
    {
        // The reference height equals the screen's, so one canvas unit is one pixel in the
        // rectangles below.
        var canvas = CanvasRoot(SceneManager.ActiveScene, referenceHeight: 960f);
        var bar = Image(canvas, "Bar", "bar_back", new Vector2(420f, 30f), at: new Vector2(0f, 70f), anchors: RectAnchors.At(0.5f, 0f), type: SpriteDrawMode.Sliced);
        // When stretched, the size is added to the parent's: 420 - 10 by 30 - 10, centred, which
        // leaves 5 pixels on every side.
        var fill = Image(bar, "Fill", "bar_fill_blue", new Vector2(-10f, -10f), anchors: RectAnchors.Stretch, color: _green);
        var caption = Text(canvas, "Caption", "Drag me", 26f, new Vector2(420f, 40f), at: new Vector2(0f, -40f), anchors: RectAnchors.At(0.5f, 1f));
        Host.Step();

        Assert.Equal(new ScreenRect(60f, 55f, 420f, 30f), bar.GetComponent<CanvasRect>()!.ScreenRect);
        Assert.Equal(new ScreenRect(65f, 60f, 410f, 20f), fill.GetComponent<CanvasRect>()!.ScreenRect);
        Assert.Equal((SpriteDrawMode.Sliced, _green), (bar.Type, fill.Color));
        Assert.Equal(new ScreenRect(60f, 900f, 420f, 40f), caption.GetComponent<CanvasRect>()!.ScreenRect);
        Assert.Equal(("Drag me", 26f), (caption.Text, caption.FontSize));
    }

    [Fact]
    public void A_template_built_with_it_clones_with_its_anchors_pointing_into_the_clone()
    {
        Engine.Resources.RegisterTemplate("UI/Test/Framed", view =>
        {
            var panel = Widget<UIPanel>(view, "Panel", new Vector2(400f, 300f));
            Sprite(panel, "Frame", "panel", anchors: WidgetAnchors.Fill(8));
        });
        var root = WidgetRoot(SceneManager.ActiveScene);

        var clone = Engine.Resources.Instantiate("UI/Test/Framed", root.Transform)!;
        var panel = clone.Transform.Find("Panel")!.GetComponent<UIPanel>()!;
        // Resizing the clone's panel shows where the frame's anchors point: 600 less 8 on both
        // sides is 584, while anchors still tied to the template's panel of 400 would give 384.
        panel.Width = 600f;
        Host.Step();

        var frame = panel.Transform.Find("Frame")!.GetComponent<UISprite>()!;
        Assert.Equal(584f, frame.Width);
    }

    /// <summary>
    /// The root's origin is the middle of the screen and PixelSizeAdjustment is the number of
    /// virtual units per pixel. Here (0, -300) becomes about (270, 319), as 300 units are some 161
    /// pixels.
    /// </summary>
    private static Vector2 ToScreen(UIRoot root, Vector2 rootPoint) => (rootPoint / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);
}
