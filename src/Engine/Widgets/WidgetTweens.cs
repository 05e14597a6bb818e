using Engine.Tweening;

namespace Engine.Widgets;

/// <summary>Allocation-free tweens of widget values.</summary>
public static class WidgetTweens
{
    /// <summary>Tweens <see cref="UIWidget.Alpha"/> to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAlpha(this UIWidget widget, float endValue, float duration) =>
        Tweens.To(widget, static w => w.Alpha, static (w, v) => w.Alpha = v, endValue, duration);

    /// <summary>
    /// Tweens <see cref="UIWidget.Color"/>, alpha included, to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenColor(this UIWidget widget, Color endValue, float duration) =>
        Tweens.To(widget, static w => w.Color, static (w, v) => w.Color = v, endValue, duration);

    /// <summary>
    /// Tweens <see cref="UIWidget.Width"/> to <paramref name="endValue"/> virtual pixels over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenWidth(this UIWidget widget, float endValue, float duration) =>
        Tweens.To(widget, static w => w.Width, static (w, v) => w.Width = v, endValue, duration);

    /// <summary>
    /// Tweens <see cref="UISprite.FillAmount"/> to <paramref name="endValue"/> (0 to 1) over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenFillAmount(this UISprite sprite, float endValue, float duration) =>
        Tweens.To(sprite, static s => s.FillAmount, static (s, v) => s.FillAmount = v, endValue, duration);
}
