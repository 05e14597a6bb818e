using System.Numerics;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Widgets;

namespace Engine;

/// <summary>
/// Builds views in code, one readable expression per element: widgets of the widget toolkit
/// (<see cref="WidgetRoot"/>, <see cref="Widget{T}"/>, <see cref="Sprite"/>, <see cref="Label"/>,
/// <see cref="Button"/>) and rectangles of the canvas (<see cref="CanvasRoot"/>, <see cref="Rect"/>,
/// <see cref="Image"/>, <see cref="Text"/>). The
/// parent is a scene (a new root object), an object or any component of it, such as a widget.
/// Positions (<c>at</c>) are local, in virtual pixels for widgets and canvas units for rectangles;
/// anchors, when given, place the element relative to its parent instead and keep it there.
/// </summary>
/// <example>
/// A template that fills the root, 10 pixels beyond each side, with a title and a play button:
/// <code>
/// using static Engine.ViewBuilder;
///
/// Resources.RegisterTemplate("UI/LobbyView/LobbyView", view =>
/// {
///     var panel = Widget&lt;UIPanel&gt;(view, "Panel", anchors: WidgetAnchors.Fill(-10));
///     Sprite(panel, "Background", "panel", anchors: WidgetAnchors.Fill(), color: Navy, type: SpriteDrawMode.Sliced);
///     Label(panel, "Title", "Mammoth Run", 96, anchors: WidgetAnchors.Top(160, margin: 80));
///     var play = Button(panel, "Play Button", "button", new Vector2(520f, 170f), at: new Vector2(0f, -300f), color: Green);
///     Label(play, "Label", "PLAY", 80, new Vector2(460f, 120f));
/// });
/// </code>
/// </example>
public static class ViewBuilder
{
    /// <summary>A widget root with its camera: the top of a widget hierarchy, sized to the screen.</summary>
    public static UIRoot WidgetRoot(ObjectParent parent, string name = "UI Root")
    {
        var rootObject = parent.Create(name);
        rootObject.AddComponent<UICamera>();
        return rootObject.AddComponent<UIRoot>();
    }

    /// <summary>
    /// A widget of kind <typeparamref name="T"/>: <paramref name="size"/> (the kind's default when
    /// null) at <paramref name="at"/>, or placed by <paramref name="anchors"/>.
    /// </summary>
    public static T Widget<T>(ObjectParent parent, string name, Vector2? size = null, Vector2 at = default, WidgetAnchors? anchors = null, Color? color = null, int depth = 0)
        where T : UIWidget, new()
    {
        var widgetObject = parent.Create(name);
        widgetObject.Transform.LocalPosition = new Vector3(at, 0f);
        var widget = widgetObject.AddComponent<T>();
        if (size is { } fixedSize)
        {
            widget.Width = fixedSize.X;
            widget.Height = fixedSize.Y;
        }

        widget.Depth = depth;
        if (color is { } tint)
        {
            widget.Color = tint;
        }

        anchors?.ApplyTo(widget);
        return widget;
    }

    /// <summary>A sprite of the atlas entry <paramref name="sprite"/>; <paramref name="type"/> says whether it is stretched, sliced, tiled or filled.</summary>
    public static UISprite Sprite(ObjectParent parent, string name, string sprite, Vector2? size = null, Vector2 at = default, WidgetAnchors? anchors = null, Color? color = null, SpriteDrawMode type = SpriteDrawMode.Simple, int depth = 0)
    {
        var widget = Widget<UISprite>(parent, name, size, at, anchors, color, depth);
        widget.SpriteName = sprite;
        widget.Type = type;
        return widget;
    }

    /// <summary>A label of <paramref name="text"/>; without a size or anchors it is as large as its text.</summary>
    public static UILabel Label(ObjectParent parent, string name, string text, int fontSize, Vector2? size = null, Vector2 at = default, WidgetAnchors? anchors = null, Color? color = null, int depth = 0)
    {
        var widget = Widget<UILabel>(parent, name, size ?? (anchors is null ? TextLayout.Measure(text, fontSize) : null), at, anchors: null, color, depth);
        widget.Text = text;
        widget.FontSize = fontSize;
        anchors?.ApplyTo(widget);
        return widget;
    }

    /// <summary>A sliced sprite that takes touches and tints on hover and press; its own children (a label, an icon) go under <see cref="Component.SceneObject"/>.</summary>
    public static UIButton Button(ObjectParent parent, string name, string sprite, Vector2? size = null, Vector2 at = default, WidgetAnchors? anchors = null, Color? color = null, int depth = 0)
    {
        var background = Sprite(parent, name, sprite, size, at, anchors, color, SpriteDrawMode.Sliced, depth);
        background.SceneObject.AddComponent<TouchArea>();
        return background.SceneObject.AddComponent<UIButton>();
    }

    /// <summary>
    /// A canvas covering the screen; with a <paramref name="referenceHeight"/> above 0 it is always
    /// that many units tall, else one unit is one screen pixel.
    /// </summary>
    public static Canvas.Canvas CanvasRoot(ObjectParent parent, string name = "Canvas", float referenceHeight = 960f, int sortOrder = 0)
    {
        var canvasObject = parent.Create(name);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas.Canvas>();
        canvas.ReferenceHeight = referenceHeight;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A canvas rectangle of <paramref name="size"/> (with stretching anchors, what is added to the
    /// parent's size), its pivot <paramref name="at"/> from its anchors; centred in its parent by default.
    /// </summary>
    public static CanvasRect Rect(ObjectParent parent, string name, Vector2 size, Vector2 at = default, RectAnchors? anchors = null, Vector2? pivot = null)
    {
        var rect = parent.Create(name).AddComponent<CanvasRect>();
        var placement = anchors ?? RectAnchors.Center;
        rect.AnchorMin = placement.Min;
        rect.AnchorMax = placement.Max;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        if (pivot is { } ownPivot)
        {
            rect.Pivot = ownPivot;
        }

        return rect;
    }

    /// <summary>A canvas image of the atlas entry <paramref name="sprite"/> on a new rectangle.</summary>
    public static CanvasImage Image(ObjectParent parent, string name, string sprite, Vector2 size, Vector2 at = default, RectAnchors? anchors = null, Color? color = null, SpriteDrawMode type = SpriteDrawMode.Simple)
    {
        var image = Rect(parent, name, size, at, anchors).SceneObject.AddComponent<CanvasImage>();
        image.SpriteName = sprite;
        image.Type = type;
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A canvas text on a new rectangle.</summary>
    public static CanvasText Text(ObjectParent parent, string name, string text, float fontSize, Vector2 size, Vector2 at = default, RectAnchors? anchors = null, Color? color = null)
    {
        var label = Rect(parent, name, size, at, anchors).SceneObject.AddComponent<CanvasText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }
}
