/*
 * Passes the widget and a static getter and setter pair to Tweens.To, so the lambdas capture
 * nothing. Each step goes through the property setter, whose limits therefore apply to tweened
 * values.
 */
using Engine.Tweening;

namespace Engine.Widgets;

/// <summary>Allocation-free tweens of widget values.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this UIWidget widget, float endValue, float duration) =>
        Tweens.To(widget, static w => w.Alpha, static (w, v) => w.Alpha = v, endValue, duration);

    /// <summary>
    /// Alpha is stored inside Color, so this tween writes the widget's opacity too and competes
    /// with a TweenAlpha running on the same widget.
    /// </summary>
    public static Tween TweenColor(this UIWidget widget, Color endValue, float duration) =>
        Tweens.To(widget, static w => w.Color, static (w, v) => w.Color = v, endValue, duration);

    /// <summary>
    /// On a widget whose left and right edges are anchored, UpdateAnchors computes Width afresh and
    /// overwrites the tweened value.
    /// </summary>
    public static Tween TweenWidth(this UIWidget widget, float endValue, float duration) =>
        Tweens.To(widget, static w => w.Width, static (w, v) => w.Width = v, endValue, duration);

    public static Tween TweenFillAmount(this UISprite sprite, float endValue, float duration) =>
        Tweens.To(sprite, static s => s.FillAmount, static (s, v) => s.FillAmount = v, endValue, duration);
}
