using Engine.Widgets;

namespace Engine;

/// <summary>
/// Four-edge anchors for <see cref="ViewBuilder"/>: each edge (left, bottom, right, top) sits at
/// a relative point of the target's rectangle (0 its left or bottom edge, 1 its right or top
/// edge) plus an offset in virtual pixels. The target is the widget's parent unless one is given.
/// </summary>
public readonly record struct WidgetAnchors(
    float LeftRelative,
    int LeftAbsolute,
    float BottomRelative,
    int BottomAbsolute,
    float RightRelative,
    int RightAbsolute,
    float TopRelative,
    int TopAbsolute)
{
    /// <summary>What the edges are measured on; null for the widget's parent.</summary>
    public Transform? Target { get; init; }

    /// <summary>Covers the target, <paramref name="inset"/> pixels inside each edge (negative reaches beyond it).</summary>
    public static WidgetAnchors Fill(int inset = 0) => new(0f, inset, 0f, inset, 1f, -inset, 1f, -inset);

    /// <summary>
    /// A fixed size, centred an offset in pixels from a relative point of the target:
    /// <c>Pin(1f, 1f, 120, 120, -80, -80)</c> keeps a 120-pixel widget near the top right corner
    /// whatever the screen's shape.
    /// </summary>
    public static WidgetAnchors Pin(float relativeX, float relativeY, int width, int height, int offsetX = 0, int offsetY = 0)
    {
        var left = offsetX - (width / 2);
        var bottom = offsetY - (height / 2);
        return new(relativeX, left, relativeY, bottom, relativeX, left + width, relativeY, bottom + height);
    }

    /// <summary>A band across the target's top, <paramref name="height"/> pixels tall, <paramref name="margin"/> pixels in from its sides and top.</summary>
    public static WidgetAnchors Top(int height, int margin = 0) => new(0f, margin, 1f, -margin - height, 1f, -margin, 1f, -margin);

    /// <summary>A band across the target's bottom, <paramref name="height"/> pixels tall, <paramref name="margin"/> pixels in from its sides and bottom.</summary>
    public static WidgetAnchors Bottom(int height, int margin = 0) => new(0f, margin, 0f, margin, 1f, -margin, 0f, margin + height);

    internal void ApplyTo(UIWidget widget) => widget.SetAnchor(
        Target ?? widget.Transform.Parent ?? throw new InvalidOperationException($"{widget.Name} has no parent to anchor to."),
        LeftRelative,
        LeftAbsolute,
        BottomRelative,
        BottomAbsolute,
        RightRelative,
        RightAbsolute,
        TopRelative,
        TopAbsolute);
}
