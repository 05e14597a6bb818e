/*
 * Does small stateless calculations on floats, ints and vectors. Limit and LerpClamped rest on
 * TrimToRange, and Remap chains LerpInv and Lerp: the first turns a value into a fraction of its
 * range, the second turns that fraction into a value of the other range. Fractions outside 0 to 1
 * extrapolate unless LerpClamped is used.
 */
using System.Numerics;

namespace Tessery.Utils;

/// <summary>Scalar and 2D helpers.</summary>
public static class TesMath
{
    /// <summary>Whether the value lies strictly between the bounds.</summary>
    public static bool InRange(float aValue, float aLower, float aUpper) => aLower < aValue && aValue < aUpper;

    /// <summary>The nearer of the two; a tie gives <paramref name="aOut2"/>.</summary>
    public static float Closest(float aValue, float aOut1, float aOut2) =>
        MathF.Abs(aValue - aOut1) >= MathF.Abs(aValue - aOut2) ? aOut2 : aOut1;

    /// <summary>
    /// The limit is a magnitude and must not be negative: with 5, a value of −8 gives −5.
    /// </summary>
    public static float Limit(float aValue, float aLimit) => TrimToRange(aValue, -aLimit, aLimit);

    public static bool Equal(float aA, float aB, float aDiff) => MathF.Abs(aA - aB) <= aDiff;

    /// <summary>
    /// Each axis is compared on its own, so points up to aDiff × √2 apart can still count as equal.
    /// </summary>
    public static bool Equal(Vector2 aA, Vector2 aB, float aDiff) => Equal(aA.X, aB.X, aDiff) && Equal(aA.Y, aB.Y, aDiff);

    public static bool Equal(Vector3 aA, Vector3 aB, float aDiff) => Equal(aA.X, aB.X, aDiff) && Equal(aA.Y, aB.Y, aDiff) && Equal(aA.Z, aB.Z, aDiff);

    /// <summary>Maps the value from one range onto another, unclamped.</summary>
    public static float Remap(float aValue, float aLower1, float aUpper1, float aLower2, float aUpper2) =>
        Lerp(aLower2, aUpper2, LerpInv(aLower1, aUpper1, aValue));

    /// <summary>
    /// Expects aLower &lt;= aUpper. NaN fails both tests and comes back unchanged.
    /// </summary>
    public static float TrimToRange(float aValue, float aLower, float aUpper) =>
        aValue > aUpper ? aUpper : aValue < aLower ? aLower : aValue;

    /// <summary>
    /// Weighting both ends gives aLower at 0 and aUpper at 1; 1.5 between 0 and 10 gives 15.
    /// </summary>
    public static float Lerp(float aLower, float aUpper, float aValue) => ((1f - aValue) * aLower) + (aValue * aUpper);

    public static float LerpClamped(float aLower, float aUpper, float aValue) => Lerp(aLower, aUpper, TrimToRange(aValue, 0f, 1f));

    /// <summary>
    /// The bounds must differ, since their gap is the divisor. 15 between 10 and 20 gives 0.5, and
    /// reversed bounds work too.
    /// </summary>
    public static float LerpInv(float aLower, float aUpper, float aValue) => (aValue - aLower) / (aUpper - aLower);

    public static Vector2 Lerp(Vector2 aLower, Vector2 aUpper, float aCoef) => ((1f - aCoef) * aLower) + (aCoef * aUpper);

    public static float Distance(float aX, float aY) => MathF.Sqrt((aX * aX) + (aY * aY));

    public static float Distance(Vector2 aA) => Distance(aA.X, aA.Y);

    public static float Distance(Vector2 aA, Vector2 aB) => Distance(aB - aA);

    public static float Max(float aA, float aB) => aA > aB ? aA : aB;

    public static int Max(int aA, int aB) => aA > aB ? aA : aB;

    public static float Min(float aA, float aB) => aA < aB ? aA : aB;

    public static int Min(int aA, int aB) => aA < aB ? aA : aB;

    /// <summary>Scales a size down to fit the maximum, keeping its aspect.</summary>
    public static Vector2 Resize(float aWidth, float aHeight, float aMaxWidth, float aMaxHeight)
    {
        // A size that already fits is returned as it is, so small sizes are not scaled up.
        if (aWidth <= aMaxWidth && aHeight <= aMaxHeight)
        {
            return new Vector2(aWidth, aHeight);
        }

        return aWidth >= aMaxWidth
            ? new Vector2(aMaxWidth, aHeight * aMaxWidth / aWidth)
            : new Vector2(aWidth * aMaxHeight / aHeight, aMaxHeight);
    }
}
