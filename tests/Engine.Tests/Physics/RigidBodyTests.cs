/*
 * Runs the engine without a window and checks how rigid bodies settle, fall, tip over and follow
 * their colliders. xUnit builds a new instance for every test case, so each starts with its own
 * host, which Dispose shuts down afterwards. A test builds its scene through PhysicsFixture or
 * plain SceneObjects, advances the simulation through the host, and compares the transforms with
 * heights worked out by hand. Settings made after a body is created must be in place before the
 * first step, because nothing simulates until the host is stepped.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The resting height is half the scaled thickness, with the ground surface at y = 0: a sphere
    /// scaled by 3 has radius 0.5 * 3 = 1.5. The names are not mere labels, since the test picks
    /// the collider and the capsule axis from words in them.
    /// </summary>
    public static TheoryData<string, float, float> RestingShapes => new()
    {
        { "unit box", 1f, 0.5f },
        { "box scaled by 2", 2f, 1f },
        { "unit sphere", 1f, 0.5f },
        { "sphere scaled by 3", 3f, 1.5f },
        { "capsule lying along x", 1f, 0.5f },
        { "capsule lying along z, scaled by 2", 2f, 1f },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_dynamic_body_comes_to_rest_on_static_ground_at_the_height_its_scaled_size_gives(string shape, float scale, float restingHeight)
    {
        PhysicsFixture.Ground();
        var start = new Vector3(1f, 4f, -2f);
        // A name with neither "box" nor "sphere" falls through to a capsule, so a row for a new
        // shape needs its own branch here.
        var body = shape.Contains("box", StringComparison.Ordinal) ? PhysicsFixture.Body<BoxCollider>(shape, start)
            : shape.Contains("sphere", StringComparison.Ordinal) ? PhysicsFixture.Body<SphereCollider>(shape, start)
            : PhysicsFixture.Body<CapsuleCollider>(shape, start);
        if (body.GetComponent<CapsuleCollider>() is { } capsule)
        {
            // Any capsule name without "along x" gets the Z axis. Lying down, the capsule rests on
            // its radius and not on half its length, which is why it shares the sphere's heights.
            capsule.Axis = shape.Contains("along x", StringComparison.Ordinal) ? CapsuleAxis.X : CapsuleAxis.Z;
        }

        body.Transform.LocalScale = new Vector3(scale);

        _host.StepSeconds(4f);

        Assert.Equal(restingHeight, body.Transform.Position.Y, 0.03f);
        // A lying capsule lands on a curved side and may roll a few centimetres.
        Assert.Equal(1f, body.Transform.Position.X, 0.05f);
        Assert.Equal(-2f, body.Transform.Position.Z, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_collider_centre_and_a_collider_on_a_child_shape_the_body()
    {
        PhysicsFixture.Ground();
        var body = PhysicsFixture.Body<BoxCollider>("raised", new Vector3(0f, 3f, 0f));
        // Raising the box by half its height puts its underside at the transform's origin, so the
        // body rests with its position at y = 0.
        body.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
        var rod = new SceneObject("rod", parent: null);
        rod.Transform.Position = new Vector3(4f, 3f, 0f);
        var rodBody = rod.AddComponent<RigidBody>();
        var foot = new SceneObject("foot", rod.Transform);
        // The rod has no collider of its own. Its weight rests on the child sphere, whose centre
        // is 1 below and whose radius is 0.5, so the rod stops at 1.5.
        foot.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        foot.AddComponent<SphereCollider>();

        _host.StepSeconds(4f);

        Assert.Equal(0f, body.Transform.Position.Y, 0.03f);
        Assert.Equal(1.5f, rodBody.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_switched_to_physics_driven_falls_from_where_it_was()
    {
        var body = PhysicsFixture.Body<BoxCollider>("lift", Vector3.Zero, isKinematic: true);
        for (var frame = 1; frame <= 60; frame++)
        {
            body.Transform.Position = new Vector3(frame * 0.05f, frame * 0.1f, 0f);
            _host.Step();
        }

        // Frame 60 sets (60 * 0.05, 60 * 0.1, 0) = (3, 6, 0). The exact comparison shows that
        // stepping leaves a kinematic transform where it was put.
        Assert.Equal(new Vector3(3f, 6f, 0f), body.Transform.Position);

        body.IsKinematic = false;
        _host.Step();
        var afterOneFrame = body.Transform.Position;
        _host.StepSeconds(0.5f);

        Assert.Equal(3f, afterOneFrame.X, 0.001f);
        // The lift was rising 0.1 per frame. Had that motion carried over into the physics-driven
        // body, it would now be above 6 and X would have left 3.
        Assert.InRange(afterOneFrame.Y, 5.99f, 6f);
        Assert.Equal(3f, body.Transform.Position.X, 0.001f);
        // Free fall from rest for half a second drops 0.5 * 9.81 * 0.25, about 1.23. The tolerance
        // also takes in the single frame stepped before.
        Assert.Equal(6f - (0.5f * 9.81f * 0.5f * 0.5f), body.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void A_velocity_set_every_frame_carries_the_body_and_a_transform_moved_by_the_game_teleports_it()
    {
        var body = PhysicsFixture.Body<SphereCollider>("runner", Vector3.Zero, useGravity: false);
        for (var i = 0; i < 60; i++)
        {
            body.Velocity = new Vector3(2f, 0f, 0f);
            _host.Step();
        }

        Assert.Equal(2f, body.Transform.Position.X, 0.05f);

        body.Transform.Position = new Vector3(-10f, 1f, 0f);
        _host.StepSeconds(0.5f);

        // The velocity of 2 survives the teleport: half a second carries the body from -10 to -9.
        // With gravity off, Y stays at 1.
        Assert.Equal(-9f, body.Transform.Position.X, 0.05f);
        Assert.Equal(1f, body.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_static_collider_follows_its_moved_ancestors_and_joins_a_rigid_body_it_is_moved_under()
    {
        PhysicsFixture.Ground();
        var track = new SceneObject("track");
        var section = new SceneObject("section", track.Transform);
        var plank = new SceneObject("plank", section.Transform);
        plank.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var resting = PhysicsFixture.Body<BoxCollider>("resting", new Vector3(20f, 3f, 0f));
        var cart = PhysicsFixture.Body<SphereCollider>("cart", new Vector3(0f, 4f, 0f), useGravity: false);
        // These first steps run with the plank still at the origin, so the move below tests a
        // static collider that has already been simulated elsewhere.
        _host.StepSeconds(0.1f);

        track.Transform.Position = new Vector3(20f, 0f, 0f);
        _host.StepSeconds(2f);
        // The plank itself was never moved, only its grandparent. Its top is at 0.5 and the box
        // adds another 0.5, giving 1.
        Assert.Equal(1f, resting.Transform.Position.Y, 0.03f);

        // Carried by the cart, the plank lands on the ground under it and holds the cart up.
        section.Transform.SetParent(cart.Transform, worldPositionStays: false);
        // The plank now hangs 2 below the cart. It lands with its centre at 0.5, which holds the
        // cart at 2.5.
        section.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        cart.UseGravity = true;
        _host.StepSeconds(2f);

        Assert.Equal(2.5f, cart.Transform.Position.Y, 0.05f);
        Assert.True(resting.Transform.Position.Y < 0f, $"the plank stayed behind and held the body at {resting.Transform.Position}");
    }

    [Fact]
    public void A_solid_collider_stops_a_falling_body_but_a_trigger_volume_lets_it_through()
    {
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        // The trigger is centred at x = 10 while the floor ends at x = 5, so nothing solid lies
        // under the passing body.
        var trigger = PhysicsFixture.Trigger("sensor", new Vector3(10f, 0f, 0f), new Vector3(4f, 1f, 4f));
        var stopped = PhysicsFixture.Body<BoxCollider>("stopped", new Vector3(-2f, 3f, 0f));
        var passing = PhysicsFixture.Body<BoxCollider>("passing", new Vector3(10f, 3f, 0f));

        _host.StepSeconds(2f);

        Assert.Equal(1f, stopped.Transform.Position.Y, 0.03f);
        Assert.True(passing.Transform.Position.Y < -5f, $"the trigger {trigger.Name} held the body at {passing.Transform.Position}");
    }

    [Theory]
    [InlineData(RotationAxes.None, false)]
    [InlineData(RotationAxes.Y, false)]
    [InlineData(RotationAxes.Upright, true)]
    public void A_post_pushed_against_a_kerb_tips_over_unless_its_rotation_is_locked_upright(RotationAxes frozen, bool staysUpright)
    {
        PhysicsFixture.Ground();
        var kerb = new SceneObject("kerb");
        // The kerb spans x from 0.4 to 0.8 and is 0.3 high. The post's side is at 0.25, so it
        // slides 0.15 before its foot is caught and the push turns it about the z axis. Freezing Y
        // alone therefore doesn't keep it standing.
        kerb.Transform.Position = new Vector3(0.6f, 0.15f, 0f);
        kerb.Transform.LocalScale = new Vector3(0.4f, 0.3f, 2f);
        kerb.AddComponent<BoxCollider>();
        var post = PhysicsFixture.Body<BoxCollider>("post", new Vector3(0f, 1f, 0f));
        post.Transform.LocalScale = new Vector3(0.5f, 2f, 0.5f);
        post.FrozenRotation = frozen;
        var push = post.SceneObject.AddComponent<SteadyPush>();
        push.Force = new Vector3(30f, 0f, 0f);

        _host.StepSeconds(3f);

        // The dot product of two unit vectors is the cosine of the tilt: below 0.5 means tipped by
        // more than 60 degrees, above 0.999 means less than about 3.
        var upright = Vector3.Dot(post.Transform.Up, Vector3.UnitY);
        Assert.True(staysUpright ? upright > 0.999f : upright < 0.5f, $"up axis at {post.Transform.Up}");
    }

    private sealed class SteadyPush : Behaviour
    {
        public Vector3 Force { get; set; }

        /// <summary>
        /// The force is added again at each fixed step to keep the push steady. The RigidBody must
        /// sit on the same object.
        /// </summary>
        protected override void OnFixedUpdate() => GetComponent<RigidBody>()!.AddForce(Force);
    }
}
