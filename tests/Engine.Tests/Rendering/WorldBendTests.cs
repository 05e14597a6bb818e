/*
 * Checks that a world drawn as bending down with distance stays consistent with picking and
 * aiming, while positions and physics remain flat. The constructor places a tilted camera above
 * the ground and turns the bend on. Tests compare where a point is drawn with where an unbent
 * camera would draw it lowered, then send rays back through the drawn place to reach the flat
 * point.
 */
using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Rendering;

public sealed class WorldBendTests : HeadlessTest
{
    /// <summary>
    /// The drop grows with the square of the distance ahead of the camera: at 40 units it is 0.003
    /// * 40 * 40 = 4.8.
    /// </summary>
    private const float Strength = 0.003f;
    private readonly Camera _camera;

    public WorldBendTests()
    {
        Host.SetScreenSize(540, 960);
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 6f, -7f);
        _camera.Transform.LocalEulerAngles = new Vector3(25f, 0f, 0f);
        RenderSettings.WorldBendStrength = Strength;
        RenderSettings.WorldBendEnabled = true;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 0.3f)]
    [InlineData(40f, 4.8f)]
    public void A_point_shows_on_the_screen_where_the_bent_world_draws_it_lower_the_further_ahead_it_is(float ahead, float drop)
    {
        var point = new Vector3(1.5f, 0.5f, -7f + ahead);

        var bent = _camera.WorldToScreenPoint(point);
        // The bent position must be taken before this switch, since the later mappings need a flat
        // camera.
        RenderSettings.WorldBendEnabled = false;
        var drawnAt = _camera.WorldToScreenPoint(point - new Vector3(0f, drop, 0f));
        var flat = _camera.WorldToScreenPoint(point);

        Assert.Equal(drop, Strength * ahead * ahead, 3);
        VectorAssert.Near(drawnAt, bent, 0.01f);
        // Close points hardly move, so a visible shift is demanded only from 20 units on.
        Assert.True(ahead < 20f || flat.Y - bent.Y > 50f, $"flat {flat}, bent {bent}");
    }

    [Fact]
    public void The_ray_through_where_a_point_is_drawn_curves_through_the_flat_point_and_the_viewport_mapping_returns_it()
    {
        var point = new Vector3(-1f, 1f, 35f);
        var screen = _camera.WorldToScreenPoint(point);
        var viewport = _camera.WorldToViewportPoint(point);

        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The line of sight is straight in bent space, so both ends are bent before the distance
        // along it is measured. GetPoint then returns the flat position.
        var along = Vector3.Dot(ray.Bend.Apply(point) - ray.Bend.Apply(ray.Origin), ray.Direction);

        VectorAssert.Near(point, ray.GetPoint(along), 0.01f);
        VectorAssert.Near(point, _camera.ViewportToWorldPoint(viewport), 0.01f);
        Assert.True(Vector3.Distance(point, ray.Origin + (ray.Direction * along)) > 3f, "a straight line of sight would pass well above the point");
    }

    [Fact]
    public void Aiming_at_a_far_target_where_it_is_drawn_hits_it_although_physics_stays_flat()
    {
        var target = PhysicsFixture.Body<BoxCollider>("target", new Vector3(0f, 0.5f, 45f), isKinematic: true);
        Host.Step();
        var screen = _camera.WorldToScreenPoint(target.Transform.Position);
        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(Engine.Physics.Raycast(ray, out var hit), "the bent line of sight misses the target");
        Assert.Same(target.SceneObject, hit.Collider.SceneObject);
        VectorAssert.Near(hit.Point, ray.GetPoint(hit.Distance), 0.05f);
        // The target is 52 units ahead, where the drop is about 8.1. That is far more than the
        // size of the box, so the same ray without its bend misses.
        Assert.False(Engine.Physics.Raycast(ray with { Bend = WorldBend.None }, out _), "a straight ray should pass over the target");
    }

    [Fact]
    public void The_bend_follows_the_camera_level_and_is_off_without_the_switch_or_looking_straight_down()
    {
        var bend = _camera.Bend;
        VectorAssert.Near(_camera.Transform.Position, bend.Eye);
        // The camera is pitched by 25 degrees, yet the bend's direction stays level.
        VectorAssert.Near(Vector3.UnitZ, bend.Ahead);

        // Looking straight down leaves no level direction to bend along, so the bend is inactive
        // even though its switch is on.
        _camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Assert.False(_camera.Bend.IsActive);

        _camera.Transform.LocalEulerAngles = Vector3.Zero;
        RenderSettings.WorldBendEnabled = false;
        Assert.Equal(WorldBend.None, _camera.Bend);
    }
}
