/*
 * Checks where widgets end up and what they draw: anchors, resizing, alpha, depth, fill, slicing,
 * clipping and label fitting. Most tests build widgets under the fixture's root, call Host.Step so
 * that a frame lays them out and fills UIRenderer.DrawList, then read the widgets or the commands.
 * Widget sizes are in root units, while quads, clip rectangles and drawn font sizes are in screen
 * pixels, so expected values pass through ToScreen or PixelSizeAdjustment.
 */
using System.Numerics;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class LayoutTests : IDisposable
{
    private readonly WidgetFixture _ui = new();

    /// <summary>
    /// The _ui initializer runs before this body, so the host is already started when the sprites
    /// are registered. The fill and slicing tests look these two up by name.
    /// </summary>
    public LayoutTests() => SpriteAtlas.Register(
    [
        new SpriteDefinition("panel", 64, 64, new Vector4(24f), [new RoundedBox(new Vector2(32f), new Vector2(31.5f), 20f, Color.White)]),
        new SpriteDefinition("bar_fill", 64, 32, new Vector4(16f, 15f, 16f, 15f), [new RoundedBox(new Vector2(32f, 16f), new Vector2(31.5f, 15.5f), 15.5f, Color.White)]),
    ]);

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1280, 1024)]
    public void A_view_anchored_minus_10_10_10_minus_10_stays_10_pixels_beyond_the_root_after_a_resize(int width, int height)
    {
        // SetAnchor takes left, bottom, right and top, each as a fraction of the target plus an
        // offset in units. At 540 by 960 the root is 1008 wide, so the view runs from -514 to 514
        // and becomes 1028 wide. The position and size given here are overwritten, and equal
        // offsets on opposite sides leave the view centred at zero.
        var view = _ui.Add<UIWidget>("view", new Vector2(300f, -50f), new Vector2(10f, 10f));
        view.SetAnchor(_ui.Root.Transform, 0f, -10, 0f, -10, 1f, 10, 1f, 10);
        _ui.Host.Step();
        _ui.Host.SetScreenSize(width, height);
        _ui.Host.Step();

        var root = _ui.Root;
        Assert.Equal(1792f, root.Height);
        Assert.Equal(1792f * width / height, root.Width, 3);
        Assert.Equal(root.Width + 20f, view.Width, 3);
        Assert.Equal(root.Height + 20f, view.Height, 3);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }

    [Fact]
    public void A_resize_is_laid_out_before_the_frames_calls_for_shown_and_hidden_views_alike()
    {
        var shown = _ui.Add<UIWidget>("shown", Vector2.Zero, new Vector2(10f, 10f));
        shown.SetAnchor(_ui.Root.Transform, 0f, -10, 0f, -10, 1f, 10, 1f, 10);
        var hidden = _ui.Add<UIWidget>("hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.SetAnchor(_ui.Root.Transform);
        // The bar hangs from the top of the hidden view, with its bottom 100 below that edge. In a
        // root 1792 high its edges are at 796 and 896, which puts its centre at 846.
        var bar = _ui.Add<UIWidget>("bar", Vector2.Zero, new Vector2(10f, 10f), hidden.Transform);
        bar.SetAnchor(hidden.Transform, 0f, 0, 1f, -100, 1f, 0, 1f, 0);
        hidden.SceneObject.SetActive(false);
        var widthSeenLate = 0f;
        // The reader runs inside the frame, so it catches the width that the frame's own calls
        // see. At 1080 by 1080 that is 1792 + 20 = 1812, replacing the 1028 read in the first
        // frame.
        var reader = new SceneObject("reader").AddComponent<LateReader>();
        reader.Read = () => widthSeenLate = shown.Width;
        _ui.Host.Step();

        _ui.Host.SetScreenSize(1080, 1080);
        _ui.Host.Step();

        Assert.Equal(1792f + 20f, widthSeenLate, 3);
        Assert.Equal(1792f, hidden.Width, 3);
        Assert.Equal(new Vector3(0f, 846f, 0f), bar.Transform.LocalPosition);
        Assert.Equal(1792f, bar.Width, 3);
    }

    [Fact]
    public void Anchors_apply_at_once_and_follow_a_target_that_moves_and_resizes()
    {
        var target = _ui.Add<UIWidget>("target", new Vector2(100f, 0f), new Vector2(200f, 100f));
        var label = _ui.Add<UIWidget>("follower", Vector2.Zero, new Vector2(10f, 10f));
        label.Pivot = new Vector2(0f, 0f);
        // The target spans 0 to 200 across and -50 to 50 up, so left is 0 + 0.5 * 200 = 100,
        // bottom 50 + 5 = 55 and right 200 + 20 = 220, a width of 120. The pivot is the lower left
        // corner, so the position is that corner.
        label.SetAnchor(target.Transform, 0.5f, 0, 1f, 5, 1f, 20, 1f, 45);

        // No frame has run yet, so these values come from SetAnchor itself.
        Assert.Equal(new Vector3(100f, 55f, 0f), label.Transform.LocalPosition);
        Assert.Equal(120f, label.Width);

        target.Width = 400f;
        target.Transform.LocalPosition = new Vector3(0f, -100f, 0f);
        _ui.Host.Step();

        // The target now spans -200 to 200 across and -150 to -50 up, which gives left 0, bottom
        // -45, right 220 and top -5.
        Assert.Equal(new Vector3(0f, -45f, 0f), label.Transform.LocalPosition);
        Assert.Equal(220f, label.Width);
        Assert.Equal(40f, label.Height);
    }

    [Fact]
    public void A_clone_of_a_template_keeps_its_inner_anchors_pointing_into_the_clone()
    {
        var template = SceneObject.CreateDormant("view");
        var frame = template.AddComponent<UIWidget>();
        frame.Width = 200f;
        var bar = new SceneObject("bar", template.Transform).AddComponent<UIWidget>();
        bar.SetAnchor(template.Transform, 0f, 5, 1f, -30, 1f, -5, 1f, 0);

        var clone = SceneObject.Instantiate(template, _ui.Root.Transform);
        // Template and clone now differ in width, so the bar shows whose edges it follows: 400 - 5
        // - 5 = 390 for the clone, where the template would give 190.
        clone.GetComponent<UIWidget>()!.Width = 400f;
        _ui.Host.Step();

        var clonedBar = clone.Transform.GetChild(0).SceneObject.GetComponent<UIWidget>()!;
        Assert.Same(clone.Transform, clonedBar.LeftAnchor.Target);
        Assert.Equal(390f, clonedBar.Width);
    }

    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_into_what_is_drawn()
    {
        var panel = _ui.Add<UIPanel>("panel", Vector2.Zero, new Vector2(400f, 400f));
        panel.Alpha = 0.5f;
        var group = _ui.Add<UIWidget>("group", Vector2.Zero, new Vector2(400f, 400f), panel.Transform);
        group.Alpha = 0.5f;
        var sprite = _ui.Add<UISprite>("sprite", Vector2.Zero, new Vector2(100f, 100f), group.Transform);
        sprite.Color = new Color(1f, 0f, 0f, 0.8f);
        _ui.Host.Step();

        Assert.Equal(0.2f, sprite.FinalAlpha, 5);
        var quad = Assert.Single(UIRenderer.DrawList.Commands.ToArray());
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), quad.Color);
    }

    [Fact]
    public void Alpha_is_clamped_so_a_widget_reports_what_it_will_draw_with()
    {
        var widget = _ui.Add<UIWidget>("w", Vector2.Zero, Vector2.One);
        widget.Alpha = 3f;
        Assert.Equal(1f, widget.Alpha);

        widget.Alpha = -1f;
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void Widgets_draw_by_panel_depth_then_widget_depth_then_hierarchy_order_and_inactive_ones_not_at_all()
    {
        // Panel depth ranks before widget depth: the red sprite has depth 0 against the green
        // one's 3, yet comes last because its panel has depth 5.
        var high = _ui.Add<UIPanel>("high panel", Vector2.Zero, new Vector2(10f, 10f), depth: 5);
        _ui.Add<UISprite>("in high", Vector2.Zero, new Vector2(10f, 10f), high.Transform).Color = Color.Red;
        _ui.Add<UISprite>("top of root", Vector2.Zero, new Vector2(10f, 10f), depth: 3).Color = Color.Green;
        _ui.Add<UISprite>("bottom of root", Vector2.Zero, new Vector2(10f, 10f), depth: -4).Color = Color.Blue;
        _ui.Add<UISprite>("hidden", Vector2.Zero, new Vector2(10f, 10f), depth: 2).SceneObject.SetActive(false);
        _ui.Host.Step();

        Assert.Equal([Color.Blue, Color.Green, Color.Red], UIRenderer.DrawList.Commands.ToArray().Select(c => c.Color));
    }

    [Fact]
    public void A_widget_is_drawn_at_its_place_on_the_screen_through_the_root_scale()
    {
        var sprite = _ui.Add<UISprite>("sprite", new Vector2(100f, 200f), new Vector2(50f, 80f));
        // With the pivot at the top left, the sprite extends right and down from (100, 200),
        // covering 100 to 150 across and 120 to 200 up. P0 is its lower left corner and P2 its
        // upper right.
        sprite.Pivot = new Vector2(0f, 1f);
        _ui.Host.Step();

        var quad = UIRenderer.DrawList.Commands[0];
        AssertClose(_ui.ToScreen(new Vector2(100f, 120f)), quad.P0);
        AssertClose(_ui.ToScreen(new Vector2(150f, 200f)), quad.P2);
    }

    [Fact]
    public void A_rotated_and_scaled_widget_is_drawn_turned_about_its_pivot()
    {
        // Scaled by 2, the lower left corner lies at (-40, -20) from the pivot. A quarter turn
        // anticlockwise maps (x, y) to (-y, x), giving (20, -40), and adding the position gives
        // (120, -40). P0 stays the same corner of the widget however it is turned.
        var dot = _ui.Add<UISprite>("dot", new Vector2(100f, 0f), new Vector2(40f, 20f));
        dot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        dot.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _ui.Host.Step();

        var quad = UIRenderer.DrawList.Commands[0];
        AssertClose(_ui.ToScreen(new Vector2(120f, -40f)), quad.P0);
        AssertClose(_ui.ToScreen(new Vector2(80f, 40f)), quad.P2);
    }

    /// <summary>
    /// The last two values bound the part of the width that is kept, counted from the left. An
    /// inverted fill of 0.25 keeps 0.75 to 1, so the 400-wide bar is drawn from 100 to 200.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 0f, 0.25f)]
    [InlineData(0.6f, false, 0f, 0.6f)]
    [InlineData(0.25f, true, 0.75f, 1f)]
    public void A_filled_sprite_draws_only_its_fill_amount(float amount, bool invert, float from, float to)
    {
        var bar = _ui.Add<UISprite>("bar", Vector2.Zero, new Vector2(400f, 40f));
        bar.SpriteName = "bar_fill";
        bar.Type = SpriteDrawMode.Filled;
        bar.InvertFill = invert;
        bar.FillAmount = amount;
        _ui.Host.Step();

        var quad = Assert.Single(UIRenderer.DrawList.Commands.ToArray());
        AssertClose(_ui.ToScreen(new Vector2(-200f + (400f * from), -20f)), quad.P0);
        AssertClose(_ui.ToScreen(new Vector2(-200f + (400f * to), 20f)), quad.P2);
        // The UV range is cut by the same fractions as the quad, so the picture is cropped, not
        // squeezed into the shorter bar.
        var full = SpriteAtlas.Standard.TryGet("bar_fill", out var sprite) ? sprite.Uv(SpriteAtlas.Standard, 0f, 0f, 1f, 1f) : default;
        Assert.Equal(full.X + ((full.Z - full.X) * from), quad.Uv.X, 5);
        Assert.Equal(full.X + ((full.Z - full.X) * to), quad.Uv.Z, 5);
    }

    [Fact]
    public void Fill_amount_is_kept_between_0_and_1_and_an_empty_fill_draws_nothing()
    {
        var bar = _ui.Add<UISprite>("bar", Vector2.Zero, new Vector2(400f, 40f));
        bar.Type = SpriteDrawMode.Filled;
        bar.FillAmount = 1.5f;
        Assert.Equal(1f, bar.FillAmount);

        bar.FillAmount = -1f;
        _ui.Host.Step();
        Assert.Equal(0, UIRenderer.DrawList.Count);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        var panel = _ui.Add<UISprite>("panel", Vector2.Zero, new Vector2(300f, 200f));
        panel.SpriteName = "panel";
        panel.Type = SpriteDrawMode.Sliced;
        _ui.Host.Step();

        // Three columns by three rows make nine quads. The first is a corner, 24 wide like the
        // sprite's border, and the second is the middle column, which takes the remaining 300 - 24
        // - 24 = 252, both scaled to pixels.
        var quads = UIRenderer.DrawList.Commands.ToArray();
        Assert.Equal(9, quads.Length);
        var scale = 1f / _ui.Root.PixelSizeAdjustment;
        Assert.Equal(24f * scale, quads[0].P1.X - quads[0].P0.X, 3);
        Assert.Equal((300f - 48f) * scale, quads[1].P1.X - quads[1].P0.X, 3);
    }

    [Fact]
    public void A_clipping_panel_hands_its_rectangle_to_the_commands_below_it()
    {
        var panel = _ui.Add<UIPanel>("list", Vector2.Zero, new Vector2(200f, 100f));
        panel.Clipping = true;
        // The row spans 60 to 100 up while the panel ends at 50, so it lies wholly outside, yet
        // its command is still emitted and refers to the clip rectangle through ClipIndex.
        _ui.Add<UISprite>("row", new Vector2(0f, 80f), new Vector2(200f, 40f), panel.Transform);
        _ui.Host.Step();

        var quad = Assert.Single(UIRenderer.DrawList.Commands.ToArray());
        var clip = UIRenderer.DrawList.ClipRects[quad.ClipIndex];
        AssertClose(_ui.ToScreen(new Vector2(-100f, -50f)), new Vector2(clip.X, clip.Y));
        AssertClose(_ui.ToScreen(new Vector2(100f, 50f)), new Vector2(clip.Right, clip.Top));
    }

    [Fact]
    public void A_label_that_shrinks_to_fit_lowers_its_font_size_and_one_that_resizes_grows()
    {
        var shrinking = _ui.Add<UILabel>("shrink", Vector2.Zero, new Vector2(100f, 100f));
        shrinking.Text = "0123456789";
        shrinking.FontSize = 40;
        var growing = _ui.Add<UILabel>("grow", Vector2.Zero, new Vector2(10f, 10f));
        growing.Text = "Level 7";
        growing.FontSize = 40;
        growing.Overflow = UILabelOverflow.ResizeFreely;
        _ui.Host.Step();

        var runs = UIRenderer.DrawList.Commands.ToArray();
        // Text width is taken as proportional to font size, so fitting 100 units needs 40 * 100 /
        // widthAt40. Dividing by PixelSizeAdjustment turns that into the screen size held by the
        // command.
        var widthAt40 = TextLayout.Measure("0123456789", 40f).X;
        Assert.Equal(40f * 100f / widthAt40 / _ui.Root.PixelSizeAdjustment, runs[0].FontSize, 3);
        Assert.Equal(growing.PrintedSize, new Vector2(growing.Width, growing.Height));
        Assert.Equal("Level 7", runs[1].Text.Slice(runs[1].Start, runs[1].Length).ToString());
    }

    [Theory]
    [InlineData(UILabelOverflow.ClampContent, 2, 100f)]
    [InlineData(UILabelOverflow.ResizeHeight, 3, 120f)]
    public void A_wrapping_label_breaks_at_spaces_and_drops_or_makes_room_for_the_lines_past_its_height(UILabelOverflow overflow, int lines, float height)
    {
        // At size 40 the font sets "Sorry, AD" 185 units wide and "Sorry, AD video" 302, and lines 40 apart.
        var label = _ui.Add<UILabel>("notice", Vector2.Zero, new Vector2(200f, 100f));
        label.Text = "Sorry, AD video not ready";
        label.Overflow = overflow;
        _ui.Host.Step();

        var runs = UIRenderer.DrawList.Commands.ToArray();
        string[] expected = ["Sorry, AD", "video not", "ready"];
        Assert.Equal(expected[..lines], runs.Select(r => r.Text.Slice(r.Start, r.Length).ToString()));
        Assert.Equal(height, label.Height);
    }

    [Fact]
    public void A_label_with_an_outline_draws_the_outline_behind_the_text()
    {
        var label = _ui.Add<UILabel>("title", Vector2.Zero, new Vector2(400f, 100f));
        label.Text = "Hi";
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.Black;
        _ui.Host.Step();

        // Eight copies in the effect colour come first and the text itself last, so the text is
        // painted over them.
        var runs = UIRenderer.DrawList.Commands.ToArray();
        Assert.Equal(9, runs.Length);
        Assert.All(runs[..8], run => Assert.Equal(Color.Black, run.Color));
        Assert.Equal(Color.White, runs[8].Color);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    private sealed class LateReader : Behaviour
    {
        public Action? Read { get; set; }

        protected override void OnLateUpdate() => Read?.Invoke();
    }
}
