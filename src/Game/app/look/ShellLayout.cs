using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>Placements the view templates share.</summary>
public static class ShellLayout
{
    /// <summary>The reference layout size the templates are drawn for; wider screens stretch the bars.</summary>
    public const float ReferenceWidth = 828f;

    public const float ReferenceHeight = 1792f;

    /// <summary>
    /// Stretches a bar across <paramref name="aTarget"/>, <paramref name="aMargin"/> pixels in from
    /// each side, leaving its height and vertical place to the view that slides it.
    /// </summary>
    public static void Across(UIWidget aBar, Transform aTarget, int aMargin = 0)
    {
        aBar.LeftAnchor = new UIAnchor(aTarget, 0f, aMargin);
        aBar.RightAnchor = new UIAnchor(aTarget, 1f, -aMargin);
    }

    /// <summary>Makes a template's own object the full-screen widget its view moves and fades.</summary>
    public static UIWidget ViewWidget(SceneObject aView)
    {
        var widget = aView.AddComponent<UIWidget>();
        widget.Width = ReferenceWidth;
        widget.Height = ReferenceHeight;
        return widget;
    }
}
