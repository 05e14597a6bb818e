using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A collision volume in its object's local space: <see cref="Center"/> and a size, scaled by the
/// object's transform. A collider belongs to the nearest active <see cref="RigidBody"/> on its
/// object or an ancestor; without one it is static. A trigger volume reports contacts to
/// <see cref="ITriggerHandler"/> behaviours instead of colliding, when at least one of the two
/// colliders belongs to a rigid body (kinematic ones included).
/// </summary>
public abstract class Collider : Behaviour
{
    [NotCloned] private int _shapeVersion;
    [NotCloned] private ColliderBinding? _binding;

    /// <summary>A trigger volume reports contacts and lets everything pass through it.</summary>
    public bool IsTrigger
    {
        get;
        set => SetShapeValue(ref field, value);
    }

    /// <summary>The centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get;
        set => SetShapeValue(ref field, value);
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => PhysicsWorld.AttachedRigidBodyOf(this);

    /// <summary>Bumped whenever the volume's own values change, so the world rebuilds its shape.</summary>
    internal int ShapeVersion => _shapeVersion;

    /// <summary>The collider's place in the simulation, kept from its first time on.</summary>
    internal ColliderBinding? Binding
    {
        get => _binding;
        set => _binding = value;
    }

    /// <summary>The volume in the collider's local space, centred on the origin, before scale.</summary>
    internal abstract RigidBodyShape CreateShape();

    /// <summary>Turns the shape made by <see cref="CreateShape"/> into the collider's local axes.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Adds the volume to the physics world.</summary>
    protected override void OnEnable() => PhysicsWorld.AddCollider(this);

    /// <summary>Takes the volume out of the physics world; contacts with it end.</summary>
    protected override void OnDisable() => PhysicsWorld.RemoveCollider(this);

    /// <summary>Stores a value that shapes the volume and asks for a rebuild when it changed.</summary>
    protected void SetShapeValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _shapeVersion++;
        }
    }

    /// <summary>Rejects sizes the physics engine cannot build a volume from.</summary>
    protected static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Collider sizes must be positive.");
}
