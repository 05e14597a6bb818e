/*
 * Checks the camera's mappings between world, viewport, screen and ray, how its view matrix can be
 * overridden, and how the main camera, visible renderers and main light are chosen. The
 * constructor fixes a 600 by 900 screen, on which the expected numbers depend. Most tests place a
 * tagged camera with MainCamera and compare its mappings with hand-made values or with one
 * another.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : HeadlessTest
{
    /// <summary>
    /// The expected points use a vertical view angle of 60 degrees: at depth 10 the upper edge of
    /// the view is 10 * tan 30, about 5.77, above the axis.
    /// </summary>
    private static readonly float _tan30 = MathF.Tan(float.DegreesToRadians(30f));

    public CameraTests() => Host.SetScreenSize(600, 900);

    /// <summary>
    /// World points with their viewport places: the centre, the top edge, the lower left corner,
    /// and a point halfway from centre to right edge, hence 0.75. Widths are scaled by the aspect
    /// 600 / 900, and Z carries the depth in world units.
    /// </summary>
    public static TheoryData<Vector3, Vector3> KnownPoints => new()
    {
        { new Vector3(0, 0, 10), new Vector3(0.5f, 0.5f, 10) },
        { new Vector3(0, 10 * _tan30, 10), new Vector3(0.5f, 1f, 10) },
        { new Vector3(-10 * _tan30 * (600f / 900f), -10 * _tan30, 10), new Vector3(0f, 0f, 10) },
        { new Vector3(2.5f * _tan30 * (600f / 900f), 0, 5), new Vector3(0.75f, 0.5f, 5) },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Known_points_map_to_their_viewport_and_screen_places(Vector3 world, Vector3 viewport)
    {
        var camera = MainCamera(Vector3.Zero, Vector3.Zero);

        VectorAssert.Near(viewport, camera.WorldToViewportPoint(world));
        VectorAssert.Near(new Vector3(viewport.X * 600, viewport.Y * 900, viewport.Z), camera.WorldToScreenPoint(world));
        VectorAssert.Near(world, camera.ViewportToWorldPoint(viewport));
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_what_lies_along_its_forward_axis()
    {
        var camera = MainCamera(new Vector3(5, 2, 0), new Vector3(0, 90, 0));

        // A yaw of 90 degrees turns forward to plus x, so a point at x = 15 is 10 ahead of a
        // camera at x = 5.
        VectorAssert.Near(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(15, 2, 0)));
        Assert.True(camera.WorldToViewportPoint(new Vector3(15, 2, -1)).X > 0.5f, "Minus z lies to the right of a camera looking along plus x.");
    }

    [Fact]
    public void The_projection_matrix_agrees_with_the_viewport_mapping()
    {
        var camera = MainCamera(new Vector3(1, 2, 3), new Vector3(10, 20, 0));
        var world = new Vector3(2, 3, 12);

        // System.Numerics multiplies row vectors from the left, so the view matrix comes before
        // the projection.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var viewport = camera.WorldToViewportPoint(world);

        // Viewport coordinates run from 0 to 1 and clip coordinates from -1 to 1, hence the
        // doubling. Depth is zeroed on both sides because the two measure it differently; its
        // range is checked on its own below.
        VectorAssert.Near(new Vector3((viewport.X * 2) - 1, (viewport.Y * 2) - 1, 0), new Vector3(clip.X / clip.W, clip.Y / clip.W, 0));
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void A_ray_through_a_screen_point_starts_on_the_near_plane_and_passes_through_what_is_shown_there()
    {
        var camera = MainCamera(new Vector3(0, 3, -4), new Vector3(20, 0, 0));
        var target = new Vector3(1.5f, 0.5f, 6f);
        var screen = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The direction has unit length, so this dot product is the distance along the ray to the
        // point nearest the target.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        VectorAssert.Near(target, ray.GetPoint(along));
        Assert.Equal(camera.NearClip, camera.WorldToViewportPoint(ray.Origin).Z, 4);
    }

    [Fact]
    public void A_view_override_drives_every_mapping_until_it_is_reset()
    {
        var camera = MainCamera(Vector3.Zero, Vector3.Zero);
        var unshaken = camera.WorldToCameraMatrix;
        // The view matrix is the transform's inverse with z flipped, because the camera looks
        // along plus z while view space looks along minus z.
        Assert.Equal(unshaken, camera.Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(1, 1, -1));

        // The override shifts the view by one unit, applied before the z flip. World x = 1
        // therefore lands in the middle of the screen although the transform has not moved.
        camera.WorldToCameraMatrix = camera.Transform.WorldToLocalMatrix * Matrix4x4.CreateTranslation(-1, 0, 0) * Matrix4x4.CreateScale(1, 1, -1);

        Assert.True(camera.IsWorldToCameraOverridden);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        VectorAssert.Near(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(1, 0, 10)));
        VectorAssert.Near(new Vector3(300, 450, 10), camera.WorldToScreenPoint(new Vector3(1, 0, 10)));
        // The ray must use the overridden view as well: it starts at x = 1, on the near plane at
        // 0.3.
        VectorAssert.Near(new Vector3(1, 0, 0.3f), camera.ScreenPointToRay(new Vector2(300, 450)).Origin);

        camera.ResetWorldToCameraMatrix();
        Assert.False(camera.IsWorldToCameraOverridden);
        Assert.Equal(unshaken, camera.WorldToCameraMatrix);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it_else_the_first_enabled_one()
    {
        Assert.Null(Camera.Main);
        // This camera has no tag, so it is merely the fallback. It gives way to the tagged one and
        // returns once that is disabled.
        var plain = new SceneObject("plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        var main = MainCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Same(plain, Camera.Main);
    }

    [Fact]
    public void Renderers_and_lights_are_listed_while_their_objects_are_active()
    {
        var cube = new SceneObject("cube").AddComponent<MeshRenderer>();
        var cone = new SceneObject("cone").AddComponent<MeshRenderer>();
        cone.Shape = PrimitiveShape.Cone;
        cone.Color = Color.Red;
        var sun = new SceneObject("sun").AddComponent<DirectionalLight>();

        Assert.Equal([cube, cone], MeshRenderer.Visible);
        Assert.Same(sun, DirectionalLight.Main);
        // Deactivating the object is enough to drop its renderer from the list, without a step in
        // between.
        cube.SceneObject.SetActive(false);
        Assert.Equal([cone], MeshRenderer.Visible);
        SceneObject.Destroy(sun.SceneObject);
        Host.Step();
        Assert.Null(DirectionalLight.Main);
    }

    private static Camera MainCamera(Vector3 position, Vector3 euler)
    {
        // The tag makes this camera win over untagged ones in Camera.Main.
        var owner = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = position;
        owner.Transform.EulerAngles = euler;
        return owner.AddComponent<Camera>();
    }
}
