/*
 * Checks that the view volume leaves out only spheres that can't be seen, given the clipping
 * planes, the fog and the world bend, and that bounding spheres enclose what they stand for. The
 * constructor sets up a camera at the origin looking along plus z, a far plane at 500 and fog from
 * 30 to 120. Tests adjust RenderSettings or the camera first and then call ViewVolume.Of, since
 * the volume is built from those settings.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ViewVolumeTests : HeadlessTest
{
    private readonly Camera _camera;

    public ViewVolumeTests()
    {
        Host.SetScreenSize(540, 960);
        var owner = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        _camera = owner.AddComponent<Camera>();
        _camera.FarClip = 500f;
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 120f;
    }

    /// <summary>
    /// The rows sit close to the limits. A sphere at z = -9.5 with radius 10 reaches 0.5, past the
    /// near plane, while one at -9.8 reaches only 0.2 and is left out. The row at z = 600 lies
    /// beyond the far plane.
    /// </summary>
    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        { new Vector3(0f, 0f, 10f), 0.5f, true },
        { new Vector3(0f, 0f, -10f), 0.5f, false },
        { new Vector3(0f, 0f, -9.5f), 10f, true },
        { new Vector3(0f, 0f, -9.8f), 10f, false },
        { new Vector3(40f, 0f, 10f), 1f, false },
        { new Vector3(40f, 0f, 10f), 35f, true },
        { new Vector3(0f, -40f, 10f), 1f, false },
        { new Vector3(0f, 0f, 0.1f), 0.1f, false },
        { new Vector3(0f, 0f, 600f), 1f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void A_sphere_is_seen_when_any_of_it_lies_inside_the_clipping_planes(Vector3 centre, float radius, bool seen)
    {
        // With fog off, the clipping planes alone decide the result.
        RenderSettings.FogEnabled = false;

        Assert.Equal(seen, ViewVolume.Of(_camera).MaySee(new BoundingSphere(centre, radius)));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void What_lies_beyond_the_fog_is_left_out_only_where_fog_and_background_are_one_colour(bool fog, bool sameColour, bool seen)
    {
        RenderSettings.FogEnabled = fog;
        RenderSettings.FogColor = new Color(0.7f, 0.8f, 0.9f);
        _camera.BackgroundColor = sameColour ? RenderSettings.FogColor : Color.Black;
        var volume = ViewVolume.Of(_camera);

        // The near side of this sphere is at 125 - 4 = 121, just past the fog's end at 120. It may
        // be dropped only if its fogged colour equals the background, as otherwise its outline
        // would show. With radius 6 it reaches back to 119 and must stay.
        Assert.Equal(seen, volume.MaySee(new BoundingSphere(new Vector3(0f, 0f, 125f), 4f)));
        Assert.True(volume.MaySee(new BoundingSphere(new Vector3(0f, 0f, 125f), 6f)), "a sphere reaching into the fog was left out");
    }

    [Fact]
    public void A_sphere_above_the_view_in_the_flat_world_is_seen_where_the_bend_lowers_it_into_the_view()
    {
        RenderSettings.FogEnabled = false;
        // At depth 100 the view's upper edge is near 57.7, below the sphere's underside at 59. The
        // bend set further down lowers it by 0.006 * 100 * 100 = 60, to about eye level.
        var high = new BoundingSphere(new Vector3(0f, 60f, 100f), 1f);
        Assert.False(ViewVolume.Of(_camera).MaySee(high));

        RenderSettings.WorldBendEnabled = true;
        RenderSettings.WorldBendStrength = 0.006f;

        Assert.True(_camera.WorldToViewportPoint(high.Centre) is { Y: > 0f and < 1f }, "the bend does not bring the sphere into view");
        Assert.True(ViewVolume.Of(_camera).MaySee(high));
    }

    /// <summary>
    /// Each point is a farthest one from the shape's own centre, in unscaled local space.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> FarthestPoints => new()
    {
        { PrimitiveShape.Cube, new Vector3(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0f) },
        { PrimitiveShape.Cylinder, new Vector3(0.5f, 1f, 0f) },
        { PrimitiveShape.Capsule, new Vector3(0f, 1f, 0f) },
        { PrimitiveShape.Cone, new Vector3(0.5f, -0.5f, 0f) },
        { PrimitiveShape.Plane, new Vector3(0.5f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(FarthestPoints))]
    public void A_shape_sphere_holds_the_farthest_point_of_the_placed_shape(PrimitiveShape shape, Vector3 farthest)
    {
        // Unequal scales make the test demanding: the farthest point after placement need not lie
        // along the axis that was longest before.
        var placement = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);
        var sphere = BoundingSphere.Of(shape, placement);

        var point = Vector3.Transform(farthest, placement);
        Assert.InRange(Vector3.Distance(point, sphere.Centre), 0f, sphere.Radius);
    }

    [Fact]
    public void A_union_holds_both_spheres()
    {
        var a = new BoundingSphere(new Vector3(0f, 0f, 0f), 1f);
        var b = new BoundingSphere(new Vector3(10f, 0f, 0f), 2f);

        var union = BoundingSphere.Union(a, b);

        // Together the spheres span x from -1 to 12, a length of 13, so the radius is 6.5 and the
        // centre 5.5.
        Assert.Equal(6.5f, union.Radius, 4);
        Assert.Equal(new Vector3(5.5f, 0f, 0f), union.Centre);
        // A sphere already inside the other adds nothing, so the larger one comes back unchanged.
        Assert.Equal(b, BoundingSphere.Union(new BoundingSphere(b.Centre, 0.5f), b));
    }
}
