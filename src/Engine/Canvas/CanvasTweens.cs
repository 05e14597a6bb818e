using System.Numerics;
using Engine.Tweening;

namespace Engine.Canvas;

/// <summary>Allocation-free tweens of canvas values.</summary>
public static class CanvasTweens
{
    /// <summary>
    /// Tweens <see cref="CanvasRect.AnchoredPosition"/> to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenAnchoredPosition(this CanvasRect rect, Vector2 endValue, float duration) =>
        Tweens.To(rect, static r => new Vector3(r.AnchoredPosition, 0f), static (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(endValue, 0f), duration);

    /// <summary>Tweens the anchored position's y alone, leaving x to whatever else moves it.</summary>
    public static Tween TweenAnchoredPositionY(this CanvasRect rect, float endValue, float duration) =>
        Tweens.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, endValue, duration);

    /// <summary>
    /// Tweens <see cref="CanvasGraphic.Color"/>, alpha included, to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenColor(this CanvasGraphic graphic, Color endValue, float duration) =>
        Tweens.To(graphic, static g => g.Color, static (g, v) => g.Color = v, endValue, duration);
}
