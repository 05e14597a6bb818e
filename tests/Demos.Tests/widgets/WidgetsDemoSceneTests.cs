/*
 * Exercises the widgets demo through what it draws and how it answers a pointer. The constructor
 * loads the scene and steps three frames, after which the tests read the widget and canvas draw
 * lists or send presses, taps and drags to the host. Pointer positions are in screen pixels, so
 * the tests work them out from the screen size or from a control's own rectangle.
 */
using System.Numerics;
using Content;
using Demos;
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using Vornex;

namespace GameTests.Content.Demos;

public sealed class WidgetsDemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public WidgetsDemoSceneTests()
    {
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(WidgetsDemoScene.Name);
        _host.StepFrames(3);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_demo_draws_its_widgets_and_its_canvas_slider()
    {
        var widgetCommands = UIRenderer.DrawList.Commands.ToArray();
        Assert.Contains(widgetCommands, c => c.Kind == DrawCommandKind.Text && c.Text.Slice(c.Start, c.Length).ToString() == "PLAY");
        Assert.True(UIRenderer.DrawnWidgetCount > 30);
        Assert.Contains(CanvasRenderer.DrawList.Commands.ToArray(), c => c.Kind == DrawCommandKind.Text);
    }

    [Fact]
    public void Every_flag_is_drawn_from_the_game_sprites_registered_into_the_standard_atlas()
    {
        var atlas = SpriteAtlas.Standard;
        var commands = UIRenderer.DrawList.Commands.ToArray();

        Assert.All(GameSprites.FlagNames, name =>
        {
            Assert.True(atlas.TryGet(name, out var flag), name);
            // A flag counts as drawn when some command uses this atlas with exactly the sprite's
            // full UV rectangle, so a cropped flag would not match.
            Assert.Contains(commands, c => c.Atlas == atlas && c.Uv == flag.Uv(atlas, 0f, 0f, 1f, 1f));
        });
    }

    [Fact]
    public void The_bar_fills_over_time_and_the_button_shrinks_while_pressed()
    {
        var fill = SceneObject.Find("Progress Fill")!.GetComponent<UISprite>()!;
        var button = SceneObject.Find("Play Button")!.Transform;
        var before = fill.FillAmount;
        var centre = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        var root = UIRoot.Main!;
        // The 300-unit offset is in layout units and is divided by the pixel size adjustment to
        // get pixels: at an adjustment of 2 it would be 150. The press is not released, so the
        // button is still held when its scale is read a second later.
        _host.Press(centre + (new Vector2(0f, 300f) / root.PixelSizeAdjustment));
        _host.StepSeconds(1f);

        Assert.True(fill.FillAmount > before + 0.3f);
        Assert.Equal(0.9f, button.LocalScale.X, 3);
    }

    [Fact]
    public void Tapping_the_button_plays_the_tap_sound()
    {
        var centre = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        _host.Tap(centre + (new Vector2(0f, 300f) / UIRoot.Main!.PixelSizeAdjustment));

        // Comparing the whole list also rules out a second sound or one left from loading.
        Assert.Equal([GameSounds.TapClip], _host.Sounds.Played.Select(sound => sound.Clip));
    }

    [Fact]
    public void Dragging_on_the_canvas_slider_moves_its_value()
    {
        var slider = SceneObject.Find("Slider")!.GetComponent<CanvasSlider>()!;
        var rect = slider.GetComponent<CanvasRect>()!.ScreenRect;
        var y = rect.Y + (rect.Height * 0.5f);
        _host.Press(new Vector2(rect.X + (rect.Width * 0.1f), y));
        // This step lets the press be handled at 10% of the width before the pointer moves on.
        _host.Step();
        _host.Drag(new Vector2(rect.X + (rect.Width * 0.8f), y));
        _host.Step();

        // Released or not, a pointer at 80% of the width should read 80, to one decimal.
        Assert.Equal(80f, slider.Value, 1);
    }
}
