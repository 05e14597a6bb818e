/*
 * Gives labels the tween starters of other widgets by passing each call on unchanged, so position
 * and scale act on the label's transform.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>The tween starters of <see cref="UIWidgetExtension"/> for a label, whose alpha is its own widget's.</summary>
public static class UILabelExtension
{
    /// <summary>
    /// The call has to name UIWidgetExtension: written as aTarget.DoAlpha, it would bind to this
    /// more specific UILabel overload and recurse without end. The same holds for the position and
    /// scale forms below.
    /// </summary>
    public static Tween DoAlpha(this UILabel aTarget, float aAlpha, float aDuration) => UIWidgetExtension.DoAlpha(aTarget, aAlpha, aDuration);

    public static Tween DoAlpha(this UILabel aTarget, float aFromAlpha, float aToAlpha, float aDuration) =>
        UIWidgetExtension.DoAlpha(aTarget, aFromAlpha, aToAlpha, aDuration);

    public static Tween DoPosition(this UILabel aTarget, Vector3 aPosition, float aDuration) => UIWidgetExtension.DoPosition(aTarget, aPosition, aDuration);

    public static Tween DoPosition(this UILabel aTarget, Vector3 aFromPosition, Vector3 aToPosition, float aDuration) =>
        UIWidgetExtension.DoPosition(aTarget, aFromPosition, aToPosition, aDuration);

    public static Tween DoScale(this UILabel aTarget, Vector3 aScale, float aDuration) => UIWidgetExtension.DoScale(aTarget, aScale, aDuration);

    public static Tween DoScale(this UILabel aTarget, Vector3 aFromScale, Vector3 aToScale, float aDuration) =>
        UIWidgetExtension.DoScale(aTarget, aFromScale, aToScale, aDuration);
}
