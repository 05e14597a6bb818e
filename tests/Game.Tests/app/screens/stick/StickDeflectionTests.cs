/*
 * Checks the plain calculation from drag to stick at a radius of 100: the axis is the drag divided
 * by the radius, cut to length 1, and the knob lies at the axis times the radius.
 */
using System.Numerics;
using Vornex;

namespace GameTests.App.Stick;

public sealed class StickDeflectionTests
{
    /// <summary>
    /// 300 is cut to 1 and 50 stays 0.5, while (60, 80) is exactly 100 long and lands on the rim.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(0f, 50f, 0f, 0.5f)]
    [InlineData(-100f, 0f, -1f, 0f)]
    [InlineData(0f, -300f, 0f, -1f)]
    [InlineData(60f, 80f, 0.6f, 0.8f)]
    public void A_drag_gives_the_knob_on_its_ray_within_the_radius(float dragX, float dragY, float axisX, float axisY)
    {
        var deflection = StickDeflection.Of(new Vector2(dragX, dragY), 100f);

        Assert.Equal(axisX, deflection.Axis.X, 4);
        Assert.Equal(axisY, deflection.Axis.Y, 4);
        Assert.Equal(deflection.Axis * 100f, deflection.Knob);
        Assert.True(deflection.Distance <= 100f);
    }

    [Fact]
    public void A_stick_without_travel_reports_no_direction_and_no_force()
    {
        // Dividing by a radius of 0 would give no usable number, so both results must be plain
        // zeros.
        var deflection = StickDeflection.Of(new Vector2(40f, 10f), 0f);

        Assert.Equal(Vector2.Zero, deflection.Axis);
        Assert.Equal(0f, StickDeflection.Force(deflection.Distance, 0f));
    }
}
