/*
 * Builds a scene that draws 2D interface over a small 3D world, by two separate routes. Most
 * pieces are widgets under one UIRoot, stacked from the title panel at the top to the row of
 * smiles at the bottom; the slider sits under a canvas root of its own. The endless motion comes
 * from PingPong, which calls the Leg given to it with true and false in turn and starts the next
 * leg when the tween completes. Each animated piece must therefore begin in the state its false
 * leg returns to.
 */
using System.Numerics;
using Content;
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Tweening;
using Engine.Widgets;
using Vornex;
using static Engine.ViewBuilder;

namespace Demos;

/// <summary>
/// The 2D path on show over a small 3D scene: a panel with a title, a button that shrinks on
/// press, a filled bar that tweens, the atlas's icons, flags and smiles, and a canvas slider.
/// </summary>
public static class WidgetsDemoScene
{
    public const string Name = "widgets";

    private static readonly Color _navy = new(0.13f, 0.17f, 0.3f, 0.92f);
    private static readonly Color _green = new(0.3f, 0.74f, 0.34f);

    public static void Build(Scene scene)
    {
        // Supplies the main camera, light and ground that show behind the interface.
        AddWorld(scene);
        var root = WidgetRoot(scene);
        AddTitlePanel(root);
        AddPlayButton(root);
        AddProgressBar(root);
        AddAtlasShowcase(root);
        AddCanvasSlider(scene);
    }

    private static void AddWorld(Scene scene)
    {
        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.75f, 0.92f);
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        var light = new SceneObject("Sun", scene).AddComponent<DirectionalLight>();
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var ground = new SceneObject("Ground", scene).AddComponent<MeshRenderer>();
        ground.Shape = PrimitiveShape.Plane;
        ground.Color = new Color(0.42f, 0.68f, 0.32f);
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
    }

    private static void AddTitlePanel(UIRoot root)
    {
        var panel = Widget<UIPanel>(root, "Title Panel", new Vector2(880f, 300f), at: new Vector2(0f, 620f));
        // The fill anchors stretch the background to the panel, so it needs no size of its own and
        // follows the panel's.
        Sprite(panel, "Background", "panel", anchors: WidgetAnchors.Fill(), color: _navy, type: SpriteDrawMode.Sliced);
        var title = Label(panel, "Title", "Mammoth Run", 96, new Vector2(800f, 120f), at: new Vector2(0f, 40f), color: new Color(1f, 0.85f, 0.3f));
        title.Effect = TextEffect.Outline;
        title.EffectDistance = new Vector2(4f);
        Label(panel, "Caption", "Widgets, tweens and the canvas", 48, new Vector2(800f, 70f), at: new Vector2(0f, -70f));
    }

    private static void AddPlayButton(UIRoot root)
    {
        var button = Button(root, "Play Button", "button", new Vector2(520f, 170f), at: new Vector2(0f, 300f), color: _green);
        button.Clicked += () => Audio.Play(GameSounds.TapClip);
        var scale = button.SceneObject.AddComponent<UIButtonScale>();
        // Hover is kept at full size, so only a press changes the button: 0.9 draws the 520 by 170
        // button at 468 by 153.
        scale.Hover = Vector3.One;
        scale.Pressed = new Vector3(0.9f);
        var label = Label(button, "Label", "PLAY", 80, new Vector2(460f, 120f), at: new Vector2(0f, 6f));
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0f, 0f, 0f, 0.4f);
        label.EffectDistance = new Vector2(0f, 5f);
    }

    private static void AddProgressBar(UIRoot root)
    {
        var back = Sprite(root, "Progress Back", "bar_back", new Vector2(820f, 72f), at: new Vector2(0f, 60f), type: SpriteDrawMode.Sliced);
        // Smaller than the 820 by 72 back, which leaves a rim of 12 at the ends and 10 above and
        // below.
        var fill = Sprite(back, "Progress Fill", "progress_fill", new Vector2(796f, 52f), color: new Color(1f, 0.82f, 0.2f), type: SpriteDrawMode.Filled);
        // Starts empty because PingPong's first leg runs towards the end, here a full bar. Each
        // leg takes 2 seconds, so a full round takes 4.
        fill.FillAmount = 0f;
        fill.SceneObject.AddComponent<PingPong>().Leg = toEnd => fill.TweenFillAmount(toEnd ? 1f : 0f, 2f);
        // The back's left end is at x = -410, so a coin centred at -430 overlaps that end.
        Sprite(back, "Coin", "coin", new Vector2(100f, 100f), at: new Vector2(-430f, 0f));
    }

    private static void AddAtlasShowcase(UIRoot root)
    {
        // Spacing equals size, so the icons stand edge to edge: eight of them have centres from x
        // = -385 to 385.
        Row(root, -140f, 110f, 110f, ["gear", "star", "star_empty", "hand", "ring", "arrow_up", "arrow_down", "close"]);
        AddFlagStrip(root);
        Row(root, -560f, 130f, 110f, GameSprites.SmileNames);
    }

    /// <summary>All twelve flags on a strip that slides to and fro behind a clipping window.</summary>
    private static void AddFlagStrip(UIRoot root)
    {
        var window = Widget<UIPanel>(root, "Flag Window", new Vector2(860f, 150f), at: new Vector2(0f, -350f));
        // Without clipping the strip, nearly twice as wide as the window, would show beyond both
        // sides of it.
        window.Clipping = true;
        Sprite(window, "Frame", "panel", anchors: WidgetAnchors.Fill(), color: _navy, type: SpriteDrawMode.Sliced);
        // Twelve flags at a spacing of 140 and a width of 120 reach 830 to each side of the
        // strip's middle. With the strip at x = 400 the first flag's left edge lies at -430, just
        // on the window's left edge; at -400 the last flag's right edge meets the right one.
        // Change the spacing, the flag count or the window and this 400 must change too, here and
        // in the leg below.
        var strip = Widget<UIWidget>(window, "Flag Strip", new Vector2(1700f, 120f), at: new Vector2(400f, 0f));
        Row(strip, 0f, 140f, 120f, GameSprites.FlagNames);
        strip.SceneObject.AddComponent<PingPong>().Leg = toEnd => strip.Transform.TweenLocalPosition(new Vector3(toEnd ? -400f : 400f, 0f, 0f), 4f);
    }

    /// <summary>
    /// Lays the named sprites out in one line centred on the parent's middle. Each name serves as
    /// both the object's name and the sprite's, and an empty array adds nothing.
    /// </summary>
    private static void Row(UIWidget parent, float y, float spacing, float size, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            // Offset from the middle index: eight names at 110 start at -3.5 * 110 = -385, and a
            // single name lands on 0.
            var x = (i - ((names.Length - 1) * 0.5f)) * spacing;
            // Flags are drawn 3 to 2, so a size of 120 gives a height of 80; other sprites are
            // square.
            var height = names[i].StartsWith("flag_", StringComparison.Ordinal) ? size * 2f / 3f : size;
            Sprite(parent, names[i], names[i], new Vector2(size, height), at: new Vector2(x, y));
        }
    }

    private static void AddCanvasSlider(Scene scene)
    {
        var canvas = CanvasRoot(scene);
        // Anchored to the middle of the canvas's bottom edge, so the slider keeps its distance of
        // 70 from that edge whatever the canvas height. The caption uses the same anchor at 118.
        var slider = Image(canvas, "Slider", "bar_back", new Vector2(420f, 30f), at: new Vector2(0f, 70f), anchors: RectAnchors.At(0.5f, 0f), type: SpriteDrawMode.Sliced);
        var fill = Image(slider, "Fill", "bar_fill_blue", Vector2.Zero, anchors: RectAnchors.Stretch, type: SpriteDrawMode.Sliced);
        var handle = Image(slider, "Handle", "circle", new Vector2(44f, 44f), anchors: RectAnchors.At(0f, 0.5f));
        var component = slider.SceneObject.AddComponent<CanvasSlider>();
        // The slider works on the rects of the two images made above, so both must exist before it
        // is wired up.
        component.FillRect = fill.GetComponent<CanvasRect>();
        component.HandleRect = handle.GetComponent<CanvasRect>();
        // The maximum goes first, so 35 already lies below it when the value is set.
        component.MaxValue = 100f;
        component.Value = 35f;

        var caption = Text(canvas, "Slider Caption", "Canvas slider: drag me", 26f, new Vector2(420f, 40f), at: new Vector2(0f, 118f), anchors: RectAnchors.At(0.5f, 0f));
        caption.Effect = TextEffect.Shadow;
        caption.EffectColor = new Color(0f, 0f, 0f, 0.5f);
    }
}
