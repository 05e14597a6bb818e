/*
 * Vector helpers that return a changed copy and leave their argument as it was, plus rotation
 * about a pivot and the signed heading between two directions seen from above.
 */
using System.Numerics;
using Engine;

namespace Tessery.Extensions;

public static class Vector3Extension
{
    /// <summary>
    /// 180 / π, as MathF.Acos returns radians.
    /// </summary>
    private const float _radToDeg = 57.29578f;

    public static Vector3 SetX(this Vector3 aVector, float aX) => aVector with { X = aX };

    public static Vector3 SetY(this Vector3 aVector, float aY) => aVector with { Y = aY };

    public static Vector3 SetZ(this Vector3 aVector, float aZ) => aVector with { Z = aZ };

    public static Vector3 RotateAroundPivot(this Vector3 aVector, Vector3 aPivot, Quaternion aRotation) =>
        aPivot + Vector3.Transform(aVector - aPivot, aRotation);

    /// <summary>The same, with the rotation as Euler angles in degrees.</summary>
    public static Vector3 RotateAroundPivot(this Vector3 aVector, Vector3 aPivot, Vector3 aRotation) =>
        aVector.RotateAroundPivot(aPivot, EulerAngles.ToQuaternion(aRotation));

    /// <summary>The signed angle in degrees between the x–z projections of the two vectors.</summary>
    public static float AngleY(this Vector3 aFrom, Vector3 aTo)
    {
        // Both projections need some length: normalising a zero vector gives NaN, which the clamp
        // lets through.
        var from = Vector2.Normalize(new Vector2(aFrom.X, aFrom.Z));
        var to = Vector2.Normalize(new Vector2(aTo.X, aTo.Z));
        // Rounding can push the dot product just past 1, where Acos would return NaN.
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to), -1f, 1f)) * _radToDeg;
        // Acos gives no sign, so the cross term does: from +z to +x it is 1, hence +90, and to -x
        // it is -1, hence -90.
        return (aFrom.Z * aTo.X) - (aFrom.X * aTo.Z) < 0f ? -angle : angle;
    }

    public static float AngleY(this Vector3 aVector) => Vector3.UnitZ.AngleY(aVector);
}
