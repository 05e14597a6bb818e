/*
 * Casts one ray along +Z through a trigger, a wall and a sphere, and checks which of them it
 * reports as the options change and the wall is disabled.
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

        // The wall is one unit deep around z = 5, so its front face is at 4.5 and its normal
        // points back at the ray. The nearer trigger is skipped by default.
        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);

        Assert.True(Engine.Physics.Raycast(ray, out var withTriggers, hitTriggers: true));
        Assert.Equal("mist", withTriggers.Collider.Name);

        // The limit of 4 ends the ray before the wall's face at 4.5.
        Assert.False(Engine.Physics.Raycast(ray, out _, maxDistance: 4f));

        wall.GetComponent<BoxCollider>()!.Enabled = false;
        // With the wall disabled the ray reaches the sphere, whose surface is half a unit before
        // its centre at 9. No step is needed for the change to count.
        Assert.True(Engine.Physics.Raycast(ray, out var past));
        Assert.Equal("behind", past.Collider.Name);
        Assert.Equal(8.5f, past.Distance, 0.001f);
    }
}
