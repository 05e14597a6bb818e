/*
 * Checks float comparison with a tolerance that grows with the values, in both argument orders.
 */
namespace Engine.Tests.Mathematics;

public sealed class FloatComparisonTests
{
    /// <summary>
    /// Around 1000 the tolerance is about 0.001, so a difference of 0.0005 passes and 0.01 fails.
    /// Near zero only a minute difference passes.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000f, 1000.0005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1000f, 1000.01f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    public void Floats_are_approximately_equal_within_a_millionth_of_their_size(float a, float b, bool expected)
    {
        Assert.Equal(expected, FloatComparison.Approximately(a, b));
        Assert.Equal(expected, FloatComparison.Approximately(b, a));
    }
}
