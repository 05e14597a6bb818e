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
    /// <summary>How far a bent ray is followed when no distance is given.</summary>
    public const float BentRayReach = 1000f;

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
    /// last physics step. A ray seen through a bent world follows its curve (to the reach of
    /// <see cref="BentRayReach"/> when no distance is given), and its distance runs along the line of sight.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        var direction = Vector3.Normalize(ray.Direction);
        if (!float.IsFinite(direction.X) || maxDistance <= 0f)
        {
            return false;
        }

        return ray.Bend.IsActive
            ? CastAlongBend(ray with { Direction = direction }, out hit, float.IsFinite(maxDistance) ? maxDistance : BentRayReach, hitTriggers)
            : CastStraight(ray.Origin, direction, float.IsFinite(maxDistance) ? maxDistance : float.MaxValue, hitTriggers, out hit);
    }

    /// <summary>Straight pieces short enough that the curve strays from them by at most about a centimetre.</summary>
    private static bool CastAlongBend(Ray ray, out RaycastHit hit, float maxDistance, bool hitTriggers)
    {
        const float tolerance = 0.01f;
        const int maxPieces = 512;
        var pieceLength = MathF.Sqrt(4f * tolerance / MathF.Abs(ray.Bend.Strength));
        var pieces = Math.Clamp((int)MathF.Ceiling(maxDistance / pieceLength), 1, maxPieces);
        var from = ray.GetPoint(0f);
        for (var i = 1; i <= pieces; i++)
        {
            var start = maxDistance * (i - 1) / pieces;
            var end = maxDistance * i / pieces;
            var to = ray.GetPoint(end);
            var length = Vector3.Distance(from, to);
            if (length > 0f && CastStraight(from, (to - from) / length, length, hitTriggers, out hit))
            {
                hit = hit with { Distance = start + ((end - start) * hit.Distance / length) };
                return true;
            }

            from = to;
        }

        hit = default;
        return false;
    }

    private static bool CastStraight(Vector3 origin, Vector3 direction, float limit, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        var filter = hitTriggers ? _solidAndTriggers : _solidOnly;
        if (!PhysicsWorld.World.DynamicTree.RayCast(origin, direction, limit, filter, null, out var proxy, out var normal, out var distance))
        {
            return false;
        }

        var collider = PhysicsWorld.BindingOf((RigidBodyShape)proxy!)!.Collider;
        hit = new RaycastHit(collider, origin + (direction * distance), normal, distance);
        return true;
    }

    private static bool Accepts(IDynamicTreeProxy proxy, bool hitTriggers) =>
        proxy is RigidBodyShape shape && PhysicsWorld.BindingOf(shape) is { } binding && (hitTriggers || !binding.IsTrigger);
}
