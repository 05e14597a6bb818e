using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// The physics of the loaded scenes: rigid bodies and colliders, simulated in every fixed step
/// (<see cref="Time.FixedDeltaTime"/>), after the behaviours' fixed-step calls.
/// </summary>
public static class Physics
{
    private static readonly DynamicTree.RayCastFilterPre _solidOnly = static proxy => Accepts(proxy, hitTriggers: false);
    private static readonly DynamicTree.RayCastFilterPre _solidAndTriggers = static proxy => Accepts(proxy, hitTriggers: true);

    /// <summary>The acceleration of gravity; (0, −9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.World.Gravity;
        set => PhysicsWorld.World.Gravity = value;
    }

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/>. Trigger volumes
    /// are passed through unless <paramref name="hitTriggers"/> is set. Poses are those of the
    /// last physics step.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        var direction = Vector3.Normalize(ray.Direction);
        if (!float.IsFinite(direction.X) || maxDistance <= 0f)
        {
            return false;
        }

        var filter = hitTriggers ? _solidAndTriggers : _solidOnly;
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!PhysicsWorld.World.DynamicTree.RayCast(ray.Origin, direction, limit, filter, null, out var proxy, out var normal, out var distance))
        {
            return false;
        }

        var collider = PhysicsWorld.BindingOf((RigidBodyShape)proxy!)!.Collider;
        hit = new RaycastHit(collider, ray.Origin + (direction * distance), normal, distance);
        return true;
    }

    private static bool Accepts(IDynamicTreeProxy proxy, bool hitTriggers) =>
        proxy is RigidBodyShape shape && PhysicsWorld.BindingOf(shape) is { } binding && (hitTriggers || !binding.IsTrigger);
}
