/*
 * Wraps, blends and measures angles and rotates points, without keeping any state. The degree
 * versions of the direction and rotation methods convert and call the radian ones, and LerpDeg
 * relies on Normalize to bring its result back into range.
 */
using System.Numerics;

namespace Tessery.Utils;

/// <summary>Angle helpers; degrees unless the name says Rad.</summary>
public static class TesAngle
{
    public const float RadToDeg = 57.2957763671875f;
    public const float DegToRad = 0.01745329238474369f;

    /// <summary>The angle wrapped into [−180, 180].</summary>
    public static float Normalize(float aValue)
    {
        // Wraps the magnitude and restores the sign at the end, so 270 gives -90, -270 gives 90,
        // and both 180 and -180 stay as they are.
        var angle = MathF.Abs(aValue) % 360f;
        if (angle > 180f)
        {
            angle -= 360f;
        }

        return aValue < 0f ? -angle : angle;
    }

    /// <summary>
    /// The result lies in [0, 360], not in Normalize's range: -90 gives 90 and 90 gives 270.
    /// </summary>
    public static float InvertDeg(float aValue) => Normalize(aValue) + 180f;

    /// <summary>
    /// Adds a single turn, so only inputs from -360 up give a non-negative result.
    /// </summary>
    public static float AbsDeg(float aValue) => aValue >= 0f ? aValue : aValue + 360f;

    /// <summary>Interpolates on the short arc, normalised into [−180, 180].</summary>
    public static float LerpDeg(float aLower, float aUpper, float aCoef)
    {
        if (MathF.Abs(aLower - aUpper) > 180f)
        {
            // Moves the target by one turn: from 170 to -170 it becomes 190, and halfway is 180.
            aUpper += aLower > aUpper ? 360f : -360f;
        }

        return Normalize(aLower + ((aUpper - aLower) * aCoef));
    }

    public static float LimitDeg(float aDegrees, float aLimit) => TesMath.Limit(aDegrees, aLimit);

    /// <summary>The difference of two angles in radians, wrapped to (−π, π].</summary>
    public static float Difference(float aA, float aB) => MathF.Atan2(MathF.Sin(aA - aB), MathF.Cos(aA - aB));

    public static float BetweenRad(Vector2 aA, Vector2 aB) => MathF.Atan2(aB.Y - aA.Y, aB.X - aA.X);

    /// <summary>
    /// Takes x first, whereas Atan2 takes y first.
    /// </summary>
    public static float BetweenRad(float aX, float aY) => MathF.Atan2(aY, aX);

    public static float BetweenRad(Vector2 aPoint) => BetweenRad(aPoint.X, aPoint.Y);

    public static float BetweenDeg(Vector2 aA, Vector2 aB) => BetweenRad(aA, aB) * RadToDeg;

    public static float BetweenDeg(float aX, float aY) => BetweenRad(aX, aY) * RadToDeg;

    public static float BetweenDeg(Vector2 aPoint) => BetweenRad(aPoint) * RadToDeg;

    public static Vector2 RotateAroundDeg(Vector2 aPoint, Vector2 aPivot, float aDegrees) => RotateAroundRad(aPoint, aPivot, aDegrees * DegToRad);

    /// <summary>The point rotated counter-clockwise about the pivot.</summary>
    public static Vector2 RotateAroundRad(Vector2 aPoint, Vector2 aPivot, float aRadians)
    {
        // Rotation works on the offset from the pivot, which is added back afterwards.
        var d = aPoint - aPivot;
        var cos = MathF.Cos(aRadians);
        var sin = MathF.Sin(aRadians);
        return new Vector2(aPivot.X + (d.X * cos) - (d.Y * sin), aPivot.Y + (d.X * sin) + (d.Y * cos));
    }
}
