/*
 * Casts rays into small scenes and checks which collider is hit, where and at what distance. One
 * test covers the choice among several colliders on one ray, the other a collider that moves as a
 * child of a body, with MoveArm doing the move and the physics step after it. Expected distances
 * follow from collider faces: a box of depth 1 centred at z = 5 is met at 4.5.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ray_hits_the_nearest_solid_collider_and_passes_triggers_unless_asked()
    {
        PhysicsFixture.Trigger("mist", new Vector3(0f, 0f, 2f), Vector3.One);
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var behind = new SceneObject("behind");
        behind.Transform.Position = new Vector3(0f, 0f, 9f);
        behind.AddComponent<SphereCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The full name is needed because a plain Physics here would mean the namespace
        // Engine.Tests.Physics. No step has run yet, so new colliders must be found without one.
        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);

        Assert.True(Engine.Physics.Raycast(ray, out var withTriggers, hitTriggers: true));
        Assert.Equal("mist", withTriggers.Collider.Name);

        // The wall's face at 4.5 lies beyond the limit of 4.
        Assert.False(Engine.Physics.Raycast(ray, out _, maxDistance: 4f));

        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(Engine.Physics.Raycast(ray, out var past));
        Assert.Equal("behind", past.Collider.Name);
        Assert.Equal(8.5f, past.Distance, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_moved_under_its_body_is_found_where_it_now_is_and_moving_it_makes_nothing(bool aSwitchedOffMeanwhile)
    {
        var body = PhysicsFixture.Body<SphereCollider>("body", Vector3.Zero, isKinematic: true, useGravity: false);
        var arm = new SceneObject("arm", body.Transform);
        arm.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        arm.AddComponent<BoxCollider>();
        _host.Step();
        // Two moves come before the measured one, so that set-up work done once does not count as
        // an allocation.
        MoveArm(arm, new Vector3(0f, 0f, 3f), aSwitchedOffMeanwhile);
        MoveArm(arm, new Vector3(0f, 0f, -3f), aSwitchedOffMeanwhile);

        var before = GC.GetAllocatedBytesForCurrentThread();
        MoveArm(arm, new Vector3(-3f, 0f, 0f), aSwitchedOffMeanwhile);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(-3f, 5f, 0f), -Vector3.UnitY), out var hit));
        Assert.Equal("arm", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        // The two earlier places must be empty, or the collider would have left a copy of itself
        // behind.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(3f, 5f, 0f), -Vector3.UnitY), out _));
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0f, 5f, 3f), -Vector3.UnitY), out _));
    }

    /// <summary>
    /// With switchOff the arm is moved while inactive and comes back at the new place, so a
    /// position change made while it was off must be picked up too.
    /// </summary>
    private void MoveArm(SceneObject arm, Vector3 place, bool switchOff)
    {
        arm.SetActive(!switchOff);
        arm.Transform.LocalPosition = place;
        arm.SetActive(true);
        _host.Step();
    }
}
