using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// A <see cref="Collider"/> and its shape in the simulation: attached to the body of its rigid
/// body, or to a static body of its own. <see cref="Id"/> is new for every time the collider is
/// switched on, so contacts of an earlier life never carry over.
/// </summary>
internal sealed class ColliderBinding(Collider collider, int id)
{
    public Collider Collider { get; } = collider;

    public int Id { get; } = id;

    /// <summary>Index in the world's list, for constant-time removal.</summary>
    public int Slot { get; set; }

    public RigidBodyShape? Shape { get; set; }

    /// <summary>The simulation body that carries <see cref="Shape"/>.</summary>
    public JitterBody? Carrier { get; set; }

    /// <summary>The rigid body the collider belongs to; null when it is static.</summary>
    public BodyBinding? Owner { get; set; }

    /// <summary>The collider's place in its carrier's space (row vectors, scale included) when the shape was built.</summary>
    public Matrix4x4 Placement { get; set; }

    public int ShapeVersion { get; set; } = -1;

    /// <summary>False once the collider is switched off; the world no longer knows it.</summary>
    public bool IsLive { get; set; } = true;

    public bool IsStatic => Owner is null;

    public bool IsTrigger => Collider.IsTrigger;
}
