using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// The one place that maps engine objects to the simulation: rigid body components to bodies,
/// colliders to shapes (static colliders get a static body each). Every physics step it reads
/// kinematic and static poses from the transforms, advances the simulation, writes dynamic poses
/// back and reports trigger contacts.
/// </summary>
internal static class PhysicsWorld
{
    // Room for a busy level's bodies and colliders from the start, so switching one on grows nothing.
    private const int CollidersMadeRoomFor = 1024;

    private static readonly Dictionary<RigidBody, BodyBinding> _bodies = new(CollidersMadeRoomFor);
    private static readonly List<BodyBinding> _bodyList = new(CollidersMadeRoomFor);
    private static readonly Dictionary<Collider, ColliderBinding> _colliders = new(CollidersMadeRoomFor);
    private static readonly List<ColliderBinding> _colliderList = new(CollidersMadeRoomFor);
    private static readonly Dictionary<ulong, ColliderBinding> _byShape = new(CollidersMadeRoomFor);

    // Simulation bodies no longer in use, without shapes and static: switching a body or a static collider on takes one back.
    private static readonly Stack<JitterBody> _spareBodies = new(CollidersMadeRoomFor);
    private static readonly TriggerContacts _triggers = new();
    private static readonly Vector3 _defaultGravity = new(0f, -9.81f, 0f);
    private static World? _world;
    private static int _nextColliderId;

    // Which body owns a collider changes only with the hierarchy or the set of bodies; until then the owners found stand.
    private static int _ownersHierarchyVersion = -1;

    /// <summary>
    /// Runs just before the class is first used, so the physics stage has no step from here until
    /// something touches this class.
    /// </summary>
    static PhysicsWorld()
    {
        ProcessState.Register(Reset);
        EngineLoop.SetStage(EngineStage.Physics, Step);
    }

    public static World World => _world ??= CreateWorld();

    public static ColliderBinding? BindingOf(RigidBodyShape shape) => _byShape.GetValueOrDefault(shape.ShapeId);

    /// <summary>
    /// Walks the hierarchy afresh instead of reading the recorded owner, which may be out of date
    /// until the next step.
    /// </summary>
    public static RigidBody? AttachedRigidBodyOf(Collider collider) => _colliders.ContainsKey(collider) ? FindOwner(collider)?.Component : null;

    public static void AddBody(RigidBody component)
    {
        if (_bodies.ContainsKey(component))
        {
            return;
        }

        var body = TakeBody();
        var binding = component.Binding ??= new BodyBinding(component);
        binding.Body = body;
        binding.IsMassStale = true;
        body.Tag = binding;
        body.Position = component.Transform.Position;
        body.Orientation = component.Transform.Rotation;
        body.AffectedByGravity = component.UseGravity;
        body.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotionOf(component);
        body.Velocity = component.TakePendingVelocity();
        body.AngularVelocity = JVector.Zero;
        binding.RememberWrittenPose();
        _bodies.Add(component, binding);
        _bodyList.Add(binding);
        _ownersHierarchyVersion = -1;
    }

    public static void RemoveBody(RigidBody component)
    {
        if (!_bodies.Remove(component, out var binding))
        {
            return;
        }

        // Its colliders move to a static body or an outer rigid body at the next step.
        foreach (var collider in _colliderList)
        {
            if (collider.Owner == binding)
            {
                DetachShape(collider);
            }
        }

        _bodyList.Remove(binding);
        Park(binding.Body);
        _ownersHierarchyVersion = -1;
    }

    public static void AddCollider(Collider collider)
    {
        if (_colliders.ContainsKey(collider))
        {
            return;
        }

        var binding = collider.Binding ??= new ColliderBinding(collider);
        binding.Revive(++_nextColliderId, _colliderList.Count);
        _colliders.Add(collider, binding);
        _colliderList.Add(binding);
        Attach(binding, FindOwner(collider));
    }

    public static void RemoveCollider(Collider collider)
    {
        if (!_colliders.Remove(collider, out var binding))
        {
            return;
        }

        // Trigger contacts may still hold this binding in last step's pairs or in queued events;
        // they drop it once it is no longer live.
        binding.IsLive = false;
        DetachShape(binding);
        // Fills the gap with the last entry instead of shifting the rest. With four colliders and
        // Slot 1 removed, the one at 3 moves to 1, takes Slot 1, and index 3 is dropped. If the
        // removed one is itself last, it overwrites itself and is then dropped.
        var last = _colliderList[^1];
        _colliderList[binding.Slot] = last;
        last.Slot = binding.Slot;
        _colliderList.RemoveAt(_colliderList.Count - 1);
    }

    public static void ApplyMass(RigidBody component)
    {
        if (_bodies.TryGetValue(component, out var binding))
        {
            // A dynamic body gets the new mass at once; for a kinematic one the flag stays set
            // until it turns dynamic.
            binding.IsMassStale = true;
            UpdateMass(binding);
        }
    }

    public static void ApplyGravity(RigidBody component)
    {
        if (_bodies.TryGetValue(component, out var binding))
        {
            // A body that fell asleep weightless must wake to fall.
            binding.Body.AffectedByGravity = component.UseGravity;
            binding.Body.SetActivationState(true);
        }
    }

    /// <summary>Switches between kinematic and dynamic; a body handed to the simulation starts at rest from its transform's pose.</summary>
    public static void ApplyMotion(RigidBody component)
    {
        if (!_bodies.TryGetValue(component, out var binding))
        {
            return;
        }

        var body = binding.Body;
        body.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotionOf(component);
        body.Position = component.Transform.Position;
        body.Orientation = component.Transform.Rotation;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        // Records this pose as already known, so the next step does not take it for a move made by
        // the game.
        binding.RememberWrittenPose();
        // UpdateMass skips kinematic bodies, so mass or shape changes made in the meantime are
        // caught up with here.
        binding.IsMassStale = true;
        UpdateMass(binding);
        body.SetActivationState(true);
    }

    public static void ApplyMotionAxes(RigidBody component)
    {
        if (_bodies.TryGetValue(component, out var binding))
        {
            binding.Body.AllowedMotion = AllowedMotionOf(component);
        }
    }

    public static Vector3? VelocityOf(RigidBody component) => _bodies.TryGetValue(component, out var binding) ? binding.Body.Velocity : null;

    public static Vector3? AngularVelocityOf(RigidBody component) => _bodies.TryGetValue(component, out var binding) ? binding.Body.AngularVelocity : null;

    /// <summary>
    /// The result tells whether the body is registered, not whether the velocity was used:
    /// RigidBody keeps the value as pending only on false. A kinematic body returns true and
    /// ignores it, as its velocity is derived from its transform every step.
    /// </summary>
    public static bool SetVelocity(RigidBody component, Vector3 velocity)
    {
        if (!_bodies.TryGetValue(component, out var binding))
        {
            return false;
        }

        if (binding.IsDynamic)
        {
            binding.Body.Velocity = velocity;
        }

        return true;
    }

    public static void SetAngularVelocity(RigidBody component, Vector3 velocity)
    {
        if (_bodies.TryGetValue(component, out var binding) && binding.IsDynamic)
        {
            binding.Body.AngularVelocity = velocity;
        }
    }

    /// <summary>
    /// Turns each mode into a change of velocity, applied at once. With force 10, mass 2 and a step
    /// of 0.02 s, Force adds 10 × 0.02 / 2 = 0.1, Acceleration 0.2, Impulse 5, and any other mode
    /// the full 10.
    /// </summary>
    public static void AddForce(RigidBody component, Vector3 force, ForceMode mode)
    {
        if (!_bodies.TryGetValue(component, out var binding) || !binding.IsDynamic)
        {
            return;
        }

        // Forces act over one physics step, as if accumulated until the next one.
        var velocityChange = mode switch
        {
            ForceMode.Force => force * (Time.FixedDeltaTime / component.Mass),
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / component.Mass,
            _ => force,
        };
        var body = binding.Body;
        // Adds to the present velocity, so several pushes within one step sum up.
        body.Velocity = (Vector3)body.Velocity + velocityChange;
        body.SetActivationState(true);
    }

    /// <summary>One physics step: placement, simulation, write-back, trigger contacts.</summary>
    public static void Step()
    {
        // Skipping the trigger update loses no exit event, since contacts of removed colliders are
        // not reported anyway.
        if (_colliderList.Count == 0 && _bodyList.Count == 0)
        {
            return;
        }

        var deltaTime = Time.FixedDeltaTime;
        // The order matters: shapes and owners must be settled before poses are set, both before
        // the simulation, and triggers are tested last, against the poses it produced.
        SyncShapes();
        SyncPoses(deltaTime);
        World.Step(deltaTime, multiThread: false);
        WriteBackPoses();
        _triggers.Update(_colliderList);
    }

    private static World CreateWorld()
    {
        // The regular solver orders contacts by a hash seeded afresh in every process, so the same
        // scene would settle differently from one run of the program to the next.
        var world = new World { Gravity = _defaultGravity, SolveMode = SolveMode.Deterministic };
        world.BroadPhaseFilter = new TriggerPairFilter();
        return world;
    }

    /// <summary>
    /// Searches from the collider's own object upwards, so the nearest body wins. A rigid body
    /// component that is not registered is passed over, and the search goes on to an outer one.
    /// </summary>
    private static BodyBinding? FindOwner(Collider collider)
    {
        for (var current = collider.Transform; current is not null; current = current.Parent)
        {
            var component = current.SceneObject.GetComponent<RigidBody>();
            if (component is not null && _bodies.TryGetValue(component, out var binding))
            {
                return binding;
            }
        }

        return null;
    }

    /// <summary>Follows changes of hierarchy (a collider moved under another body) and of size, centre, scale or trigger switch.</summary>
    private static void SyncShapes()
    {
        var ownersMayHaveChanged = _ownersHierarchyVersion != Transform.HierarchyVersion;
        _ownersHierarchyVersion = Transform.HierarchyVersion;
        foreach (var binding in _colliderList)
        {
            // Without a change of hierarchy or bodies the recorded owner is reused, which saves a
            // walk up the parents for each collider.
            var owner = ownersMayHaveChanged ? FindOwner(binding.Collider) : binding.Owner;
            if (owner != binding.Owner || binding.Shape is null)
            {
                DetachShape(binding);
                Attach(binding, owner);
            }
            else if (binding.ShapeVersion != binding.Collider.ShapeVersion || binding.Placement != PlacementOf(binding.Collider, owner))
            {
                // Only the shape is replaced; the body stays, and with it its pose and velocity.
                var carrier = binding.Carrier!;
                RemoveShape(binding);
                AddShape(binding, carrier);
            }
        }

        // Done after all colliders, so a body that gained or lost several shapes has its mass set
        // once.
        foreach (var body in _bodyList)
        {
            UpdateMass(body);
        }
    }

    private static void SyncPoses(float deltaTime)
    {
        foreach (var binding in _colliderList)
        {
            if (binding.IsStatic)
            {
                FollowTransform(binding.Carrier!, binding.Collider.Transform);
            }
        }

        foreach (var binding in _bodyList)
        {
            var transform = binding.Component.Transform;
            if (!binding.IsDynamic)
            {
                // Given a velocity instead of a new pose; the simulation then carries the body to
                // its target.
                DriveKinematic(binding.Body, transform.Position, transform.Rotation, deltaTime);
            }
            else if (transform.Position != binding.WrittenPosition || transform.Rotation != binding.WrittenRotation)
            {
                // The game moved the body itself: it continues from there.
                binding.Body.Position = transform.Position;
                // Only the pose is replaced; the body keeps its velocity.
                binding.Body.Orientation = transform.Rotation;
                binding.RememberWrittenPose();
            }
        }
    }

    private static void WriteBackPoses()
    {
        foreach (var binding in _bodyList)
        {
            // Kinematic transforms are the source of the pose and are not written. A sleeping body
            // has not moved, so its transform is left alone too.
            if (binding.IsDynamic && binding.Body.IsActive)
            {
                binding.Component.Transform.SetPositionAndRotation(binding.Body.Position, binding.Body.Orientation);
                // Without this, the next SyncPoses would mistake the simulation's own movement for
                // a move by the game.
                binding.RememberWrittenPose();
            }
        }
    }

    private static void FollowTransform(JitterBody body, Transform transform)
    {
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        // Compared first, so that a static body that has not moved is not written to in every
        // step.
        if (position != (Vector3)body.Position)
        {
            body.Position = position;
        }

        if (rotation != (Quaternion)body.Orientation)
        {
            body.Orientation = rotation;
        }
    }

    /// <summary>Moves a kinematic body to the transform's pose over the step, so that it pushes what it meets.</summary>
    private static void DriveKinematic(JitterBody body, Vector3 position, Quaternion rotation, float deltaTime)
    {
        // The velocity that covers the remaining distance in exactly one step: 0.1 units in 0.02 s
        // gives 5 units per second. The step length must not be zero.
        body.Velocity = (position - (Vector3)body.Position) / deltaTime;
        var turn = rotation * Quaternion.Inverse(body.Orientation);
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way round, at most half a turn.
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sine = axis.Length();
        // The vector part's length is the sine of half the angle and W its cosine. A quarter turn
        // gives 0.707 for both, so the angle is 2 × π/4 = π/2, or about 78.5 radians per second
        // over 0.02 s. Below the threshold there is no usable axis to divide by.
        body.AngularVelocity = sine < 1e-7f ? Vector3.Zero : axis / sine * (2f * MathF.Atan2(sine, turn.W) / deltaTime);
    }

    /// <summary>A kinematic body is driven to its transform's pose, so a lock would only pull the two apart.</summary>
    private static MotionAxes AllowedMotionOf(RigidBody component)
    {
        if (component.IsKinematic)
        {
            return MotionAxes.All;
        }

        // Starts from full freedom and takes away one turning axis per flag, leaving translation
        // free. Upright, which is X and Z, leaves only turning about Y.
        var frozen = component.FrozenRotation;
        var allowed = MotionAxes.All;
        if (frozen.HasFlag(RotationAxes.X))
        {
            allowed &= ~MotionAxes.AngularX;
        }

        if (frozen.HasFlag(RotationAxes.Y))
        {
            allowed &= ~MotionAxes.AngularY;
        }

        if (frozen.HasFlag(RotationAxes.Z))
        {
            allowed &= ~MotionAxes.AngularZ;
        }

        return allowed;
    }

    private static void Attach(ColliderBinding binding, BodyBinding? owner)
    {
        binding.Owner = owner;
        JitterBody carrier;
        if (owner is not null)
        {
            carrier = owner.Body;
        }
        else
        {
            carrier = TakeBody();
            carrier.MotionType = MotionType.Static;
            carrier.Position = binding.Collider.Transform.Position;
            carrier.Orientation = binding.Collider.Transform.Rotation;
        }

        AddShape(binding, carrier);
    }

    private static void DetachShape(ColliderBinding binding)
    {
        if (binding.Carrier is null)
        {
            return;
        }

        var carrier = binding.Carrier;
        var isOwnBody = binding.IsStatic;
        if (carrier.IsValid)
        {
            RemoveShape(binding);
            if (isOwnBody)
            {
                Park(carrier);
            }
        }
        else
        {
            ForgetShape(binding);
        }

        binding.Carrier = null;
        binding.Owner = null;
    }

    private static void AddShape(ColliderBinding binding, JitterBody carrier)
    {
        var placement = PlacementOf(binding.Collider, binding.Owner);
        var movable = binding.KeptMovableShape();
        var shape = binding.TakeKeptShape(placement) ?? ColliderShapes.Build(binding.Collider, placement, movable);
        carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
        binding.Shape = shape;
        binding.Carrier = carrier;
        binding.Placement = placement;
        binding.ShapeVersion = binding.Collider.ShapeVersion;
        _byShape[shape.ShapeId] = binding;
        if (binding.Owner is not null)
        {
            binding.Owner.IsMassStale = true;
        }
    }

    private static void RemoveShape(ColliderBinding binding)
    {
        binding.Carrier!.RemoveShape(binding.Shape!, MassInertiaUpdateMode.Preserve);
        if (binding.Owner is not null)
        {
            binding.Owner.IsMassStale = true;
        }

        ForgetShape(binding);
    }

    private static void ForgetShape(ColliderBinding binding)
    {
        if (binding.Shape is not null)
        {
            _byShape.Remove(binding.Shape.ShapeId);
            binding.KeepShape();
        }
    }

    private static JitterBody TakeBody() => _spareBodies.TryPop(out var spare) ? spare : World.CreateRigidBody();

    /// <summary>Takes a body out of the simulation for later use; its shapes have been removed.</summary>
    private static void Park(JitterBody body)
    {
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }

        body.Tag = null;
        _spareBodies.Push(body);
    }

    private static void UpdateMass(BodyBinding binding)
    {
        if (binding.IsMassStale && binding.IsDynamic)
        {
            binding.Body.SetMassInertia(binding.Component.Mass);
            binding.IsMassStale = false;
        }
    }

    /// <summary>
    /// The collider's local space in its carrier's space: the local poses up to the rigid body's
    /// object, then the world scale of that object (simulation bodies have no scale). Built from
    /// local values only, so it stays exactly the same while nothing in between moves.
    /// </summary>
    private static Matrix4x4 PlacementOf(Collider collider, BodyBinding? owner)
    {
        // The owner must be the collider's own object or an ancestor, or the loop would run past
        // the root. Without an owner the loop does not run and only the collider's world scale
        // remains.
        var top = owner?.Component.Transform ?? collider.Transform;
        var placement = Matrix4x4.Identity;
        for (var current = collider.Transform; current != top; current = current.Parent!)
        {
            placement *= Matrix4x4.CreateScale(current.LocalScale) * Matrix4x4.CreateFromQuaternion(current.LocalRotation) * Matrix4x4.CreateTranslation(current.LocalPosition);
        }

        // The body's scale comes last, so it stretches offsets too: a child at local (1, 0, 0)
        // under a body of scale 2 ends up at (2, 0, 0).
        return placement * Matrix4x4.CreateScale(top.LossyScale);
    }

    private static void Reset()
    {
        _world?.Dispose();
        _world = null;
        _bodies.Clear();
        _bodyList.Clear();
        _colliders.Clear();
        _colliderList.Clear();
        _byShape.Clear();
        _spareBodies.Clear();
        _triggers.Clear();
        _nextColliderId = 0;
        _ownersHierarchyVersion = -1;
    }
}
