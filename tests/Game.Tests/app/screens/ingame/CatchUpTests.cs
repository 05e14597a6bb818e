/*
 * Checks CatchUp.Step, which adds the gap times the factor, and a factor above one, such as 10/3,
 * lands exactly on the target.
 */
using Vornex;

namespace GameTests.App.InGame;

public sealed class CatchUpTests
{
    [Theory]
    [InlineData(0f, 100f, 0.25f, 25f)]
    [InlineData(100f, 0f, 0.5f, 50f)]
    [InlineData(0f, 100f, 10f / 3f, 100f)]
    [InlineData(40f, 100f, 0f, 40f)]
    public void The_value_moves_a_fraction_of_the_way_and_never_past_the_target(float value, float target, float factor, float expected) =>
        Assert.Equal(expected, CatchUp.Step(value, target, factor), 4);
}
