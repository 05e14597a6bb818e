using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// A <see cref="Collider"/> and its shape in the simulation: attached to the body of its rigid
/// body, or to a static body of its own. <see cref="Id"/> is new for every time the collider is
/// switched on, so contacts of an earlier life never carry over. A collider keeps its binding,
/// and the shape it last had, while it is off, so switching it on again makes nothing.
/// </summary>
internal sealed class ColliderBinding(Collider collider)
{
    private RigidBodyShape? _keptShape;
    private Matrix4x4 _keptPlacement;
    private int _keptVersion;

    public Collider Collider { get; } = collider;

    public int Id { get; private set; }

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

    /// <summary>Starts a new life of the binding, switched on at <paramref name="slot"/> of the world's list.</summary>
    public void Revive(int id, int slot)
    {
        Id = id;
        Slot = slot;
        IsLive = true;
        Owner = null;
        Carrier = null;
    }

    /// <summary>Keeps the shape just taken out of the simulation, for the next time it is placed the same way.</summary>
    public void KeepShape()
    {
        _keptShape = Shape;
        _keptPlacement = Placement;
        _keptVersion = ShapeVersion;
        Shape = null;
    }

    /// <summary>The kept shape when neither the collider nor <paramref name="placement"/> has changed since; else null, and the kept one is dropped.</summary>
    public RigidBodyShape? TakeKeptShape(Matrix4x4 placement)
    {
        var kept = _keptShape;
        _keptShape = null;
        return kept is not null && _keptVersion == Collider.ShapeVersion && _keptPlacement == placement ? kept : null;
    }

    /// <summary>The kept shape when only its placement changed and it can be moved; else null. The kept one is left in place.</summary>
    public TransformedShape? KeptMovableShape() => _keptVersion == Collider.ShapeVersion ? _keptShape as TransformedShape : null;

    public bool IsTrigger => Collider.IsTrigger;
}
