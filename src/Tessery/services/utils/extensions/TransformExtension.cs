/*
 * Extension methods that replace one component of a transform's world position, local position or
 * local scale and keep the others. Each one reads the whole vector through the property, makes a
 * copy with one component changed and assigns that copy back, because a component of a struct
 * returned by a property cannot be assigned directly. Setting two components therefore reads and
 * writes the property twice, and the second call builds on the result of the first.
 */
using Engine;

namespace Tessery.Extensions;

/// <summary>Set one component of a transform's position or scale.</summary>
public static class TransformExtension
{
    /// <summary>
    /// With a position of (1, 2, 3), a value of 5 gives (5, 2, 3).
    /// </summary>
    public static void SetX(this Transform aTransform, float aValue) => aTransform.Position = aTransform.Position with { X = aValue };

    public static void SetY(this Transform aTransform, float aValue) => aTransform.Position = aTransform.Position with { Y = aValue };

    public static void SetZ(this Transform aTransform, float aValue) => aTransform.Position = aTransform.Position with { Z = aValue };

    public static void SetLocalX(this Transform aTransform, float aValue) => aTransform.LocalPosition = aTransform.LocalPosition with { X = aValue };

    public static void SetLocalY(this Transform aTransform, float aValue) => aTransform.LocalPosition = aTransform.LocalPosition with { Y = aValue };

    public static void SetLocalZ(this Transform aTransform, float aValue) => aTransform.LocalPosition = aTransform.LocalPosition with { Z = aValue };

    /// <summary>A uniform local scale.</summary>
    public static void SetLocalScale(this Transform aTransform, float aValue) => aTransform.LocalScale = new System.Numerics.Vector3(aValue);

    public static void SetLocalScaleX(this Transform aTransform, float aValue) => aTransform.LocalScale = aTransform.LocalScale with { X = aValue };

    public static void SetLocalScaleY(this Transform aTransform, float aValue) => aTransform.LocalScale = aTransform.LocalScale with { Y = aValue };

    public static void SetLocalScaleZ(this Transform aTransform, float aValue) => aTransform.LocalScale = aTransform.LocalScale with { Z = aValue };
}
