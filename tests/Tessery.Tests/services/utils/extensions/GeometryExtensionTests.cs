/*
 * Checks the vector, rectangle and texture-size extensions on plain values, without a headless
 * host. The rectangle assertions all start from one 4x2 rectangle at the origin, which works
 * because the helpers return new rectangles and leave it unchanged.
 */
using System.Numerics;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Tessery.Extensions;

namespace Tessery.Tests.Services.Utils.Extensions;

public sealed class GeometryExtensionTests
{
    [Fact]
    public void Vector_helpers_replace_components_and_round_halves_to_even()
    {
        // Both halves go to the even neighbour 2; rounding away from zero would turn 2.5 into 3.
        Assert.Equal(new Vector2(2f, 2f), new Vector2(2.5f, 1.5f).Round());
        Assert.Equal(new Vector3(1f, 9f, 3f), new Vector3(1f, 2f, 3f).SetY(9f));
        Assert.Equal(new Vector2(4f, 2f), new Vector2(1f, 2f).SetX(4f));
    }

    /// <summary>
    /// The angle is measured from +Z and grows towards +X; the height of 5 must not affect it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 180f)]
    public void Angle_y_is_signed_around_the_up_axis(float aX, float aZ, float aExpected) =>
        Assert.Equal(aExpected, new Vector3(aX, 5f, aZ).AngleY(), 3);

    [Fact]
    public void Rotate_around_pivot_takes_euler_degrees()
    {
        // The offset (1, 0, 0) turned 90 degrees about Y becomes (0, 0, -1), which added to the
        // pivot gives (1, 0, 0).
        var rotated = new Vector3(2f, 0f, 1f).RotateAroundPivot(new Vector3(1f, 0f, 1f), new Vector3(0f, 90f, 0f));

        Assert.Equal(1f, rotated.X, 4);
        Assert.Equal(0f, rotated.Z, 4);
    }

    [Fact]
    public void Rect_helpers_return_new_rectangles()
    {
        var rect = new ScreenRect(0f, 0f, 4f, 2f);

        Assert.Equal(new ScreenRect(-1f, -1f, 6f, 4f), rect.Expand(1f));
        // The scale is the smaller of 2/4 and 2/2, so 4x2 becomes 2x1. With true as the last
        // argument a rectangle is only shrunk; with false it also grows, here by 2 to 8x4.
        Assert.Equal(new ScreenRect(0f, 0f, 2f, 1f), rect.Fit(2f, 2f, true));
        Assert.Equal(rect, rect.Fit(8f, 8f, true));
        Assert.Equal(new ScreenRect(0f, 0f, 8f, 4f), rect.Fit(8f, 8f, false));
        Assert.Equal(new ScreenRect(-2f, 4f, 4f, 2f), rect.SetCenter(0f, 5f));
        // The left edge moves by 1 and the width drops by 1, so the right edge stays at 4.
        Assert.Equal(new ScreenRect(1f, 0f, 3f, 2f), rect.ShiftXAndResize(1f));
        Assert.Equal(new ScreenRect(0f, 0f, 5f, 3f), rect.Add(new ScreenRect(3f, 1f, 2f, 2f)));
        Assert.True(rect.Intersects(new ScreenRect(3f, 1f, 2f, 2f), out var overlap));
        Assert.Equal(new ScreenRect(3f, 1f, 1f, 1f), overlap);
        // Rectangles that only share the edge at x = 4 do not intersect, and the out value is then
        // the default rectangle.
        Assert.False(rect.Intersects(new ScreenRect(4f, 0f, 1f, 1f), out var none));
        Assert.Equal(default(ScreenRect), none);
        Assert.Equal(new ScreenRect(-1f, -1f, 5f, 3f), rect.Add(new ScreenRect(-1f, -1f, 1f, 1f)));
    }

    [Fact]
    public void A_texture_rect_has_the_texture_size_scaled_at_the_given_corner()
    {
        var atlas = SpriteAtlas.Standard;

        Assert.Equal(new ScreenRect(3f, -2f, atlas.Width * 0.5f, atlas.Height * 0.5f), atlas.GetRect(3f, -2f, 0.5f));
    }
}
