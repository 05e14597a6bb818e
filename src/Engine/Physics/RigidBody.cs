using System.Numerics;

namespace Engine;

/// <summary>
/// Puts its object under the physics engine. The colliders on the object and below it (down to
/// another rigid body) form the body's volume. A dynamic body is moved by the simulation, which
/// writes its pose to the transform every physics step; a kinematic body follows its transform
/// and pushes dynamic bodies out of its way.
/// </summary>
public sealed class RigidBody : Component
{
    [NotCloned] private Vector3 _pendingVelocity;
    [NotCloned] private BodyBinding? _binding;

    /// <summary>Mass in kilograms; positive.</summary>
    public float Mass
    {
        get;
        set
        {
            field = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
            PhysicsWorld.ApplyMass(this);
        }
    } = 1f;

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            PhysicsWorld.ApplyGravity(this);
        }
    } = true;

    /// <summary>
    /// A kinematic body follows its transform. Switching it off hands the body to the simulation
    /// from the transform's current pose, at rest.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PhysicsWorld.ApplyMotion(this);
            }
        }
    }

    /// <summary>
    /// World axes the simulation may not turn the body about, for instance <see cref="RotationAxes.Upright"/>
    /// for a character that collisions must never tip over. The game may still set any rotation itself;
    /// a kinematic body follows its transform whatever the lock.
    /// </summary>
    public RotationAxes FrozenRotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PhysicsWorld.ApplyMotionAxes(this);
            }
        }
    }

    /// <summary>Velocity in units per second, in world space.</summary>
    public Vector3 Velocity
    {
        get => PhysicsWorld.VelocityOf(this) ?? _pendingVelocity;
        set
        {
            if (!PhysicsWorld.SetVelocity(this, value))
            {
                _pendingVelocity = value;
            }
        }
    }

    /// <summary>Angular velocity in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => PhysicsWorld.AngularVelocityOf(this) ?? Vector3.Zero;
        set => PhysicsWorld.SetAngularVelocity(this, value);
    }

    /// <summary>Pushes the body through its centre. Ignored while the body is kinematic or inactive.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => PhysicsWorld.AddForce(this, force, mode);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with a force of
    /// <paramref name="explosionForce"/> scaled linearly from full strength at the centre down to
    /// nothing at <paramref name="explosionRadius"/>; bodies beyond the radius are not touched.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, ForceMode mode = ForceMode.Force)
    {
        var force = ExplosionForceAt(Transform.Position, explosionForce, explosionPosition, explosionRadius);
        if (force != Vector3.Zero)
        {
            AddForce(force, mode);
        }
    }

    /// <summary>The explosion's force on a body at <paramref name="bodyPosition"/>; zero at or beyond the radius and at the very centre.</summary>
    internal static Vector3 ExplosionForceAt(Vector3 bodyPosition, float explosionForce, Vector3 explosionPosition, float explosionRadius)
    {
        var offset = bodyPosition - explosionPosition;
        var distance = offset.Length();
        if (explosionRadius <= 0f || distance >= explosionRadius || distance < 1e-6f)
        {
            return Vector3.Zero;
        }

        return offset / distance * (explosionForce * (1f - (distance / explosionRadius)));
    }

    /// <summary>The velocity given before the body joined the world, handed over when it does.</summary>
    /// <summary>The body's place in the simulation, kept from its first time on.</summary>
    internal BodyBinding? Binding
    {
        get => _binding;
        set => _binding = value;
    }

    internal Vector3 TakePendingVelocity()
    {
        var velocity = _pendingVelocity;
        _pendingVelocity = Vector3.Zero;
        return velocity;
    }

    internal override void HandleActivated()
    {
        base.HandleActivated();
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            PhysicsWorld.AddBody(this);
        }
    }

    internal override void HandleDeactivated() => PhysicsWorld.RemoveBody(this);
}
