/*
 * Starts tweens of a button trigger's alpha, position and scale and returns them to the caller;
 * alpha runs through the trigger's own property, position and scale through the Transform
 * overloads of UIWidgetExtension.
 */
using System.Numerics;
using Engine.Tweening;

namespace Vornex;

/// <summary>The tween starters of <see cref="UIWidgetExtension"/> for a button trigger, whose alpha goes through <see cref="UIButtonTrigger.Alpha"/>.</summary>
public static class UIButtonTriggerExtension
{
    /// <summary>
    /// Reading or writing Alpha initialises the trigger first, so this also works before its
    /// OnAwake. Without a widget the getter gives 0 and the setter does nothing.
    /// </summary>
    public static Tween DoAlpha(this UIButtonTrigger aTarget, float aAlpha, float aDuration) =>
        Tweens.To(aTarget, static t => t.Alpha, static (t, v) => t.Alpha = v, aAlpha, aDuration);

    public static Tween DoAlpha(this UIButtonTrigger aTarget, float aFromAlpha, float aToAlpha, float aDuration)
    {
        aTarget.Alpha = aFromAlpha;
        return aTarget.DoAlpha(aToAlpha, aDuration);
    }

    public static Tween DoPosition(this UIButtonTrigger aTarget, Vector3 aPosition, float aDuration) => aTarget.Transform.DoPosition(aPosition, aDuration);

    public static Tween DoPosition(this UIButtonTrigger aTarget, Vector3 aFromPosition, Vector3 aToPosition, float aDuration) =>
        aTarget.Transform.DoPosition(aFromPosition, aToPosition, aDuration);

    /// <summary>
    /// The trigger's press feedback tweens this same local scale, to 0.9 on press and 1 on release.
    /// </summary>
    public static Tween DoScale(this UIButtonTrigger aTarget, Vector3 aScale, float aDuration) => aTarget.Transform.DoScale(aScale, aDuration);

    public static Tween DoScale(this UIButtonTrigger aTarget, Vector3 aFromScale, Vector3 aToScale, float aDuration) =>
        aTarget.Transform.DoScale(aFromScale, aToScale, aDuration);
}
