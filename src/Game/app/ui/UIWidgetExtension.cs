using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// Tween starters of a widget's alpha and of its transform's local position and scale. They
/// set no ease, delay or completion and leave the tween unbound; the "from" forms apply their
/// start value at once, even when the caller then delays the tween.
/// </summary>
public static class UIWidgetExtension
{
    public static Tween DoAlpha(this UIWidget aTarget, float aAlpha, float aDuration) => aTarget.TweenAlpha(aAlpha, aDuration);

    public static Tween DoAlpha(this UIWidget aTarget, float aFromAlpha, float aToAlpha, float aDuration)
    {
        aTarget.Alpha = aFromAlpha;
        return aTarget.TweenAlpha(aToAlpha, aDuration);
    }

    public static Tween DoPosition(this UIWidget aTarget, Vector3 aPosition, float aDuration) => aTarget.Transform.DoPosition(aPosition, aDuration);

    public static Tween DoPosition(this UIWidget aTarget, Vector3 aFromPosition, Vector3 aToPosition, float aDuration) =>
        aTarget.Transform.DoPosition(aFromPosition, aToPosition, aDuration);

    public static Tween DoScale(this UIWidget aTarget, Vector3 aScale, float aDuration) => aTarget.Transform.DoScale(aScale, aDuration);

    public static Tween DoScale(this UIWidget aTarget, Vector3 aFromScale, Vector3 aToScale, float aDuration) =>
        aTarget.Transform.DoScale(aFromScale, aToScale, aDuration);

    internal static Tween DoPosition(this Transform aTransform, Vector3 aPosition, float aDuration) => aTransform.TweenLocalPosition(aPosition, aDuration);

    internal static Tween DoPosition(this Transform aTransform, Vector3 aFromPosition, Vector3 aToPosition, float aDuration)
    {
        aTransform.LocalPosition = aFromPosition;
        return aTransform.TweenLocalPosition(aToPosition, aDuration);
    }

    internal static Tween DoScale(this Transform aTransform, Vector3 aScale, float aDuration) => aTransform.TweenLocalScale(aScale, aDuration);

    internal static Tween DoScale(this Transform aTransform, Vector3 aFromScale, Vector3 aToScale, float aDuration)
    {
        aTransform.LocalScale = aFromScale;
        return aTransform.TweenLocalScale(aToScale, aDuration);
    }
}
