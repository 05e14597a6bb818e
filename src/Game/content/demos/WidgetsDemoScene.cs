/*
 * Builds a demo scene in code, with no stored layout. Build first makes the camera, light and
 * ground, then a widget root that is handed to the helpers as the parent of the panel, button, bar
 * and sprite rows; the slider gets a separate canvas with its own reference height. Widgets are
 * made through Add and canvas rectangles through Rect, which set parent, place and size, after
 * which the caller sets the look. Movement comes from PingPong components, whose Leg callbacks
 * start a tween for the direction asked for.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Tweens;
using Engine.Widgets;

namespace Content;

/// <summary>
/// The 2D path on show over a small 3D scene: a panel with a title, a button that shrinks on
/// press, a filled bar that tweens, the atlas's icons, flags and smiles, and a canvas slider.
/// </summary>
public static class WidgetsDemoScene
{
    public const string Name = "widgets";

    /// <summary>
    /// Shared by the title panel and the flag window's frame; the alpha of 0.92 lets a little of
    /// the scene show through.
    /// </summary>
    private static readonly Color _navy = new(0.13f, 0.17f, 0.3f, 0.92f);
    private static readonly Color _green = new(0.3f, 0.74f, 0.34f);

    public static void Build(Scene scene)
    {
        AddWorld();
        var root = AddRoot();
        AddTitlePanel(root);
        AddPlayButton(root);
        AddProgressBar(root);
        AddAtlasShowcase(root);
        AddCanvasSlider();
    }

    private static void AddWorld()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.75f, 0.92f);
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        var light = new SceneObject("Sun").AddComponent<DirectionalLight>();
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.Shape = PrimitiveShape.Plane;
        ground.Color = new Color(0.42f, 0.68f, 0.32f);
        // Only x and z are stretched, as the plane is flat along y.
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
    }

    private static UIRoot AddRoot()
    {
        var rootObject = new SceneObject("UI Root");
        rootObject.AddComponent<UICamera>();
        return rootObject.AddComponent<UIRoot>();
    }

    private static void AddTitlePanel(UIRoot root)
    {
        // Background, title and caption are children of the panel, so their positions are offsets
        // from it and moving the panel moves them all.
        var panel = Add<UIPanel>("Title Panel", root.Transform, new Vector2(0f, 620f), new Vector2(880f, 300f));
        var background = Add<UISprite>("Background", panel.Transform, Vector2.Zero, new Vector2(880f, 300f));
        background.SpriteName = "panel";
        background.Type = SpriteDrawMode.Sliced;
        background.Color = _navy;
        var title = Add<UILabel>("Title", panel.Transform, new Vector2(0f, 40f), new Vector2(800f, 120f));
        title.Text = "Mammoth Run";
        title.FontSize = 96;
        title.Color = new Color(1f, 0.85f, 0.3f);
        title.Effect = TextEffect.Outline;
        title.EffectDistance = new Vector2(4f);
        var caption = Add<UILabel>("Caption", panel.Transform, new Vector2(0f, -70f), new Vector2(800f, 70f));
        caption.Text = "Widgets, tweens and the canvas";
        caption.FontSize = 48;
    }

    private static void AddPlayButton(UIRoot root)
    {
        var button = Add<UISprite>("Play Button", root.Transform, new Vector2(0f, 300f), new Vector2(520f, 170f));
        button.SpriteName = "button";
        button.Type = SpriteDrawMode.Sliced;
        button.Color = _green;
        button.SceneObject.AddComponent<TouchArea>();
        button.SceneObject.AddComponent<UIButton>();
        var scale = button.SceneObject.AddComponent<UIButtonScale>();
        // A hover scale of one leaves the size alone, so only a press is seen: at 0.9 the 520 by
        // 170 button shrinks to 468 by 153, and the label shrinks with it as a child.
        scale.Hover = Vector3.One;
        scale.Pressed = new Vector3(0.9f);
        var label = Add<UILabel>("Label", button.Transform, new Vector2(0f, 6f), new Vector2(460f, 120f));
        label.Text = "PLAY";
        label.FontSize = 80;
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0f, 0f, 0f, 0.4f);
        label.EffectDistance = new Vector2(0f, 5f);
    }

    private static void AddProgressBar(UIRoot root)
    {
        var back = Add<UISprite>("Progress Back", root.Transform, new Vector2(0f, 60f), new Vector2(820f, 72f));
        back.SpriteName = "bar_back";
        back.Type = SpriteDrawMode.Sliced;
        // The fill shares the back's centre and is 24 narrower and 20 lower, which leaves a rim of
        // 12 at the sides and 10 above and below.
        var fill = Add<UISprite>("Progress Fill", back.Transform, Vector2.Zero, new Vector2(796f, 52f));
        fill.SpriteName = "progress_fill";
        fill.Color = new Color(1f, 0.82f, 0.2f);
        fill.Type = SpriteDrawMode.Filled;
        fill.FillAmount = 0f;
        // The fill starts at 0, the value of the backward leg, so a first leg towards the end
        // covers the whole bar.
        fill.SceneObject.AddComponent<PingPong>().Leg = toEnd => fill.TweenFillAmount(toEnd ? 1f : 0f, 2f);
        var coin = Add<UISprite>("Coin", back.Transform, new Vector2(-430f, 0f), new Vector2(100f, 100f));
        coin.SpriteName = "coin";
    }

    private static void AddAtlasShowcase(UIRoot root)
    {
        // Spacing equals size here, so the icons' cells touch; the smiles below are 110 wide at a
        // spacing of 130, leaving gaps of 20.
        Row(root, -140f, 110f, 110f, ["gear", "star", "star_empty", "hand", "ring", "arrow_up", "arrow_down", "close"], Color.White);
        AddFlagStrip(root);
        Row(root, -560f, 130f, 110f, StandardSprites.SmileNames, Color.White);
    }

    /// <summary>All twelve flags on a strip that slides to and fro behind a clipping window.</summary>
    private static void AddFlagStrip(UIRoot root)
    {
        var window = Add<UIPanel>("Flag Window", root.Transform, new Vector2(0f, -350f), new Vector2(860f, 150f));
        window.Clipping = true;
        var frame = Add<UISprite>("Frame", window.Transform, Vector2.Zero, new Vector2(860f, 150f));
        frame.SpriteName = "panel";
        frame.Type = SpriteDrawMode.Sliced;
        frame.Color = _navy;
        var strip = Add<UIWidget>("Flag Strip", window.Transform, new Vector2(400f, 0f), new Vector2(1700f, 120f));
        Row(strip.Transform, 0f, 140f, 120f, StandardSprites.FlagNames, Color.White);
        // The 400 follows from the row's width. Twelve flags at spacing 140 have centres from -770
        // to 770, and with half a flag of 60 they reach 830 each way. The window reaches 430, and
        // 830 - 430 = 400, so each leg ends with the outermost flag flush with the window's edge.
        // Change the count, spacing, size or window and this must change too, as must the strip's
        // starting x of 400.
        strip.SceneObject.AddComponent<PingPong>().Leg = toEnd => strip.Transform.TweenLocalPosition(new Vector3(toEnd ? -400f : 400f, 0f, 0f), 4f);
    }

    private static void Row(UIRoot root, float y, float spacing, float size, string[] names, Color color) => Row(root.Transform, y, spacing, size, names, color);

    private static void Row(Transform parent, float y, float spacing, float size, string[] names, Color color)
    {
        for (var i = 0; i < names.Length; i++)
        {
            // Centres the row on the parent's x: eight names at spacing 110 run from -3.5 * 110 =
            // -385 to 385, and a single name lands on 0. An empty array adds nothing.
            var x = (i - ((names.Length - 1) * 0.5f)) * spacing;
            var sprite = Add<UISprite>(names[i], parent, new Vector2(x, y), new Vector2(size, size));
            sprite.SpriteName = names[i];
            sprite.Color = color;
            // The sprite's name alone decides the shape: a flag gets a height of two thirds of its
            // width, 120 by 80, replacing the square set by Add.
            if (names[i].StartsWith("flag_", StringComparison.Ordinal))
            {
                sprite.Height = size * 2f / 3f;
            }
        }
    }

    private static void AddCanvasSlider()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<CanvasRect>();
        canvasObject.AddComponent<Canvas>().ReferenceHeight = 960f;

        var slider = Rect("Slider", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(420f, 30f));
        var track = slider.SceneObject.AddComponent<CanvasImage>();
        track.SpriteName = "bar_back";
        track.Type = SpriteDrawMode.Sliced;
        var fill = Rect("Fill", slider.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Rect put both anchors at the lower left corner; moving the upper one to the opposite
        // corner stretches the fill over the track, with a zero size delta adding nothing.
        fill.AnchorMax = Vector2.One;
        var fillImage = fill.SceneObject.AddComponent<CanvasImage>();
        fillImage.SpriteName = "bar_fill_blue";
        fillImage.Type = SpriteDrawMode.Sliced;
        var handle = Rect("Handle", slider.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        handle.SceneObject.AddComponent<CanvasImage>().SpriteName = "circle";
        var component = slider.SceneObject.AddComponent<CanvasSlider>();
        component.FillRect = fill;
        component.HandleRect = handle;
        // The maximum is raised before the value is set, so that 35 is already within range when
        // assigned.
        component.MaxValue = 100f;
        component.Value = 35f;

        // Its centre is 48 above the slider's; half its height and half the handle's make 20 + 22
        // = 42, so the two stay 6 apart.
        var caption = Rect("Slider Caption", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 118f), new Vector2(420f, 40f));
        var text = caption.SceneObject.AddComponent<CanvasText>();
        text.Text = "Canvas slider: drag me";
        text.FontSize = 26f;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = new Color(0f, 0f, 0f, 0.5f);
    }

    private static T Add<T>(string name, Transform parent, Vector2 position, Vector2 size)
        where T : UIWidget, new()
    {
        var sceneObject = new SceneObject(name, parent);
        // The object already has its parent here, so the position is an offset from that parent,
        // at depth 0.
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = sceneObject.AddComponent<T>();
        widget.Width = size.X;
        widget.Height = size.Y;
        return widget;
    }

    private static CanvasRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<CanvasRect>();
        // Equal anchors pin the rectangle to one point of its parent, so the size delta is its
        // full size; a caller that wants stretching moves an anchor afterwards, as the slider's
        // fill does.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
