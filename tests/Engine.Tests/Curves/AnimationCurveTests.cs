/*
 * Checks AnimationCurve.Evaluate and AddKey against values worked out by hand. Curves come from
 * the Linear and EaseInOut factories, from keyframes with explicit tangents, or from keys added
 * one at a time. Together the tests cover empty curves, times outside the keys, sorting, duplicate
 * keys and stepped segments.
 */
using Engine.Curves;

namespace Engine.Tests.Curves;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(7f)]
    public void An_empty_curve_is_0_everywhere(float time) => Assert.Equal(0f, new AnimationCurve().Evaluate(time));

    /// <summary>
    /// Between the keys the value is 2 + 4 · time, so 0.25 gives 3. Before the first key it stays
    /// at 2 and after the last at 6.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(9f, 6f)]
    public void A_linear_curve_interpolates_and_clamps_outside_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(time), 4);

    [Fact]
    public void Ease_in_out_is_flat_at_both_ends_and_symmetric_about_the_middle()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        // Flat ends make the curve 3t² - 2t³, which is 0.12 - 0.016 = 0.104 at 0.2.
        Assert.Equal(0.104f, curve.Evaluate(0.2f), 3);
        Assert.Equal(1f - curve.Evaluate(0.2f), curve.Evaluate(0.8f), 5);
    }

    [Fact]
    public void Tangents_shape_the_segment_as_a_cubic_hermite()
    {
        // From 0 to 1 over 2 s, leaving with slope 1 and arriving flat.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 1f, 0f, 0f));

        // t = 0.5: h00·0 + h10·2·1 + h01·1 + h11·0 = 0.125·2 + 0.5
        Assert.Equal(0.75f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_sorted_and_a_duplicate_time_is_refused()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1f, 10f);
        curve.AddKey(0f, 0f);
        curve.AddKey(0.5f, 2f);

        // The refusal is reported as -1, and the key already at 0.5 keeps its value of 2.
        Assert.Equal(-1, curve.AddKey(0.5f, 99f));
        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve.Evaluate(0.5f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        // No blending takes place in this segment: the value is still 1 just before the second key
        // and jumps to 5 exactly on it.
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }
}
