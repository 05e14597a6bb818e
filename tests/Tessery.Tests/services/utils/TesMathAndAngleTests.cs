/*
 * Checks the scalar, vector and angle helpers with inputs whose results can be worked out by hand.
 * The helpers are called as plain static functions, so no headless host is started here. Where a
 * digit count is passed to Assert.Equal, the result is compared after rounding to that many
 * decimals; the other comparisons are exact.
 */
using System.Numerics;
using Tessery.Utils;

namespace Tessery.Tests.Services.Utils;

public sealed class TesMathAndAngleTests
{
    [Theory]
    [InlineData(1f, 1f, 2f, false)]
    [InlineData(1.5f, 1f, 2f, true)]
    [InlineData(2f, 1f, 2f, false)]
    public void In_range_excludes_both_ends(float aValue, float aLower, float aUpper, bool aExpected) =>
        Assert.Equal(aExpected, TesMath.InRange(aValue, aLower, aUpper));

    [Fact]
    public void Scalar_helpers_follow_their_formulas()
    {
        Assert.Equal(3f, TesMath.TrimToRange(5f, 0f, 3f));
        // The value 1 is equally far from 0 and 2, and the tie goes to the last argument.
        Assert.Equal(2f, TesMath.Closest(1f, 0f, 2f));
        Assert.Equal(0.5f, TesMath.Closest(0.6f, 0.5f, 2f));
        Assert.Equal(-2f, TesMath.Limit(-5f, 2f));
        // (15 - 10) / (20 - 10) = 0.5, and 0.5 of 50 is 25. The next line starts below the source
        // range, giving -0.1 * 50 = -5, so Remap extrapolates and does not clamp.
        Assert.Equal(25f, TesMath.Remap(15f, 10f, 20f, 0f, 50f) * 1f, 4);
        Assert.Equal(-5f, TesMath.Remap(9f, 10f, 20f, 0f, 50f), 4);
        Assert.Equal(12f, TesMath.Lerp(10f, 20f, 0.2f), 4);
        Assert.Equal(20f, TesMath.LerpClamped(10f, 20f, 3f));
        Assert.Equal(0.25f, TesMath.LerpInv(10f, 20f, 12.5f));
        Assert.Equal(5f, TesMath.Distance(new Vector2(1f, 1f), new Vector2(4f, 5f)));
        Assert.True(TesMath.Equal(new Vector3(1f, 2f, 3f), new Vector3(1.05f, 2f, 3f), 0.1f));
        Assert.False(TesMath.Equal(new Vector2(1f, 2f), new Vector2(1f, 2.5f), 0.1f));
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides: 200x100 is halved by its width, 50x200 by
    /// its height. The first row already fits and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(50f, 40f, 100f, 100f, 50f, 40f)]
    [InlineData(200f, 100f, 100f, 100f, 100f, 50f)]
    [InlineData(50f, 200f, 100f, 100f, 25f, 100f)]
    public void Resize_keeps_the_aspect_within_the_maximum(float aWidth, float aHeight, float aMaxWidth, float aMaxHeight, float aX, float aY) =>
        Assert.Equal(new Vector2(aX, aY), TesMath.Resize(aWidth, aHeight, aMaxWidth, aMaxHeight));

    /// <summary>
    /// Whole turns are removed: 190 - 360 = -170. For 540 the result is 180, not -180, so the
    /// positive end is kept.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(-45f, -45f)]
    [InlineData(720f, 0f)]
    public void Normalize_wraps_into_plus_minus_180(float aValue, float aExpected) =>
        Assert.Equal(aExpected, TesAngle.Normalize(aValue), 3);

    /// <summary>
    /// From 170 to -170 the short way is +20, so halfway is 180; the reverse goes -20 and ends at
    /// -180. In the last row 350 counts as -10, and a quarter of the 20 degree arc gives -5, not
    /// 355.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 0.5f, 180f)]
    [InlineData(-170f, 170f, 0.5f, -180f)]
    [InlineData(10f, 30f, 0.5f, 20f)]
    [InlineData(350f, 10f, 0.25f, -5f)]
    public void Lerp_deg_takes_the_short_arc(float aLower, float aUpper, float aCoef, float aExpected) =>
        Assert.Equal(aExpected, TesAngle.LerpDeg(aLower, aUpper, aCoef), 3);

    [Fact]
    public void Angle_helpers_follow_their_formulas()
    {
        Assert.Equal(10f, TesAngle.InvertDeg(190f), 3);
        Assert.Equal(270f, TesAngle.AbsDeg(-90f));
        Assert.Equal(-0.2f, TesAngle.Difference(0.1f, 0.3f), 5);
        // The extra full turn has to drop out, leaving the same angle just below pi.
        Assert.Equal(MathF.PI - 0.1f, TesAngle.Difference(MathF.PI - 0.1f + (2f * MathF.PI), 0f), 4);
        Assert.Equal(45f, TesAngle.BetweenDeg(new Vector2(1f, 1f), new Vector2(2f, 2f)), 3);
        Assert.Equal(90f, TesAngle.BetweenDeg(0f, 1f), 3);
        // The offset from the pivot is (1, 0); a counter-clockwise quarter turn makes it (0, 1),
        // and adding the pivot back gives (1, 2).
        var rotated = TesAngle.RotateAroundDeg(new Vector2(2f, 1f), new Vector2(1f, 1f), 90f);
        Assert.Equal(1f, rotated.X, 4);
        Assert.Equal(2f, rotated.Y, 4);
    }
}
