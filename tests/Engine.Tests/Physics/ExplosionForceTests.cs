/*
 * Checks explosion forces in two ways: the falloff formula by itself, and its effect on bodies in
 * a headless physics world. The bodies have gravity switched off, so their motion comes from the
 * explosion alone. Velocities are read straight after the force is applied, and positions after
 * the host has stepped on.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class ExplosionForceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Strength is the full force times (1 - distance / radius): at distance 1 of 4, 100 × 0.75 =
    /// 75. From the radius outwards it is zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 75f)]
    [InlineData(2f, 50f)]
    [InlineData(3f, 25f)]
    [InlineData(4f, 0f)]
    [InlineData(6f, 0f)]
    public void The_force_falls_linearly_to_nothing_at_the_radius(float distance, float expectedStrength)
    {
        var force = RigidBody.ExplosionForceAt(new Vector3(0f, 0f, distance), 100f, Vector3.Zero, 4f);

        Assert.Equal(expectedStrength, force.Length(), 0.001f);
        // A zero force has no direction and cannot be normalised, so it is left out of the
        // direction check.
        Assert.True(expectedStrength == 0f || Vector3.Normalize(force) == Vector3.UnitZ);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_from_its_centre_harder_when_nearer_and_not_beyond_its_radius()
    {
        var centre = new Vector3(0f, 1f, 0f);
        var near = PhysicsFixture.Body<SphereCollider>("near", centre + new Vector3(1f, 0f, 0f), useGravity: false);
        var middle = PhysicsFixture.Body<SphereCollider>("middle", centre + new Vector3(0f, 0f, -2f), useGravity: false);
        var far = PhysicsFixture.Body<SphereCollider>("far", centre + new Vector3(-3f, 0f, 0f), useGravity: false);
        var beyond = PhysicsFixture.Body<SphereCollider>("beyond", centre + new Vector3(0f, 5f, 0f), useGravity: false);
        var heavy = PhysicsFixture.Body<SphereCollider>("heavy", centre + new Vector3(0f, -1f, 0f), useGravity: false);
        heavy.Mass = 3f;
        _host.Step(Time.FixedDeltaTime);

        foreach (var body in new[] { near, middle, far, beyond, heavy })
        {
            body.AddExplosionForce(100f, centre, 4f);
        }

        // A force acts over one physics step: velocity change = force × falloff × step / mass.
        AssertNear(new Vector3(1.5f, 0f, 0f), near.Velocity);
        // At distance 2 half the force is left: 50 × 0.02 seconds / mass 1 = 1. The heavy body
        // gets 75 × 0.02 / 3 = 0.5.
        AssertNear(new Vector3(0f, 0f, -1f), middle.Velocity);
        AssertNear(new Vector3(-0.5f, 0f, 0f), far.Velocity);
        AssertNear(Vector3.Zero, beyond.Velocity);
        AssertNear(new Vector3(0f, -0.5f, 0f), heavy.Velocity);

        // One second at constant velocity takes near from 1 to 2.5, middle from -2 to -3 and far
        // from -3 to -3.5; the limits below leave a tenth of a unit for error.
        _host.StepSeconds(1f);

        Assert.True(near.Transform.Position.X > 2.4f);
        Assert.True(middle.Transform.Position.Z < -2.9f);
        Assert.True(far.Transform.Position.X < -3.4f);
        Assert.Equal(centre + new Vector3(0f, 5f, 0f), beyond.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_kinematic_body_ignores_forces_until_it_is_handed_to_the_simulation()
    {
        var part = PhysicsFixture.Body<BoxCollider>("part", new Vector3(0f, 0f, 2f), isKinematic: true, useGravity: false);
        _host.Step();

        part.AddExplosionForce(450f, Vector3.Zero, 1000f);
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0f, 0f, 2f), part.Transform.Position);

        part.IsKinematic = false;
        // The force must work right after the switch, with no step between. The wide radius leaves
        // about 449 of 450, so the part moves at almost 9 units per second and gets from 2 to
        // about 6.5 in half a second.
        part.AddExplosionForce(450f, Vector3.Zero, 1000f);
        _host.StepSeconds(0.5f);
        Assert.True(part.Transform.Position.Z > 6f, $"part at {part.Transform.Position}");
    }
}
