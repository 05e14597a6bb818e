using System.Numerics;

namespace Engine.Tweening;

/// <summary>Allocation-free tweens of a transform's local pose.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Tweens <see cref="Transform.LocalPosition"/> to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, endValue, duration);

    /// <summary>
    /// Tweens <see cref="Transform.LocalScale"/> to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds.
    /// </summary>
    public static Tween TweenLocalScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, endValue, duration);

    /// <summary>Tweens the local Euler angles (degrees, z then x then y) along the shortest numbers, not the shortest arc.</summary>
    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, endValue, duration);
}
