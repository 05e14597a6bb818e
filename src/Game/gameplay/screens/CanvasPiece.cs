/*
 * Creates the scene objects and components that the runner's screens are made of, each helper
 * adding one layer. A Rect or Fill comes first, then Image and Text attach a component to that
 * rect's own object, and Button combines them all. The helpers keep no state; callers hold on to
 * what is returned.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;

/// <summary>The runner screens' building blocks: anchored rectangles with a sprite, a text or a button.</summary>
public static class CanvasPiece
{
    /// <summary>
    /// With both anchors on one point, the size is the rectangle's own size and the position is its
    /// offset from that point.
    /// </summary>
    public static CanvasRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(name, parent, anchor, anchor, position, size);

    /// <summary>
    /// With anchors apart, the size is added to the span between them. Fill uses this: an inset of
    /// 6 gives a size of -12, which takes 6 off each side.
    /// </summary>
    public static CanvasRect Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<CanvasRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static CanvasRect Fill(string name, Transform parent, float inset = 0f) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset));

    /// <summary>
    /// Images ignore the pointer unless asked, so decoration does not take touches meant for a
    /// button.
    /// </summary>
    public static CanvasImage Image(CanvasRect rect, string sprite, Color color, bool sliced = false, bool catchesPointer = false)
    {
        var image = rect.SceneObject.AddComponent<CanvasImage>();
        image.SpriteName = sprite;
        image.Color = color;
        image.Type = sliced ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static CanvasText Text(CanvasRect rect, string text, float size, Color color, Color? outline = null)
    {
        var label = rect.SceneObject.AddComponent<CanvasText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        // Without an outline colour the label's effect settings are left as the component made
        // them.
        if (outline is { } edge)
        {
            label.Effect = TextEffect.Outline;
            label.EffectColor = edge;
        }

        return label;
    }

    /// <summary>A sliced "button" sprite that calls <paramref name="onClick"/>, with its caption.</summary>
    public static CanvasButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, Action onClick)
    {
        var rect = Rect(name, parent, anchor, position, size);
        // The image goes on the button's own object and must catch the pointer for presses to
        // arrive; RunnerScreens also fetches it from there to recolour the Craft button.
        var image = Image(rect, "button", color, sliced: true, catchesPointer: true);
        var button = rect.SceneObject.AddComponent<CanvasButton>();
        button.TargetGraphic = image;
        button.Clicked += onClick;
        // The caption scales with the button's height: 100 units give a text size of 42.
        Text(Fill("Caption", rect.Transform), caption, size.Y * 0.42f, Color.White, RunnerScreenColors.Ink);
        return button;
    }
}
