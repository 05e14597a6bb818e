using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Finds which colliders touch which trigger volumes after each physics step and reports the
/// contacts that began and ended since the step before. A pair counts when at least one of the
/// two belongs to a rigid body and they belong to different bodies. Pairs are keyed by the
/// colliders' binding ids, so a collider switched off and on starts afresh, without an exit.
/// </summary>
internal sealed class TriggerContacts
{
    // Room for a busy level's contacts from the start, so a step with more of them than ever grows nothing.
    private const int ContactsMadeRoomFor = 512;

    private readonly List<IDynamicTreeProxy> _candidates = new(ContactsMadeRoomFor);
    private readonly List<TriggerEvent> _events = new(ContactsMadeRoomFor);
    private readonly List<ITriggerHandler> _handlers = new(16);
    private List<TriggerPair> _current = new(ContactsMadeRoomFor);
    private List<TriggerPair> _previous = new(ContactsMadeRoomFor);
    private HashSet<long> _currentKeys = new(ContactsMadeRoomFor);
    private HashSet<long> _previousKeys = new(ContactsMadeRoomFor);

    public void Update(IReadOnlyList<ColliderBinding> colliders)
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is { IsTrigger: true, Shape: not null } trigger)
            {
                FindContacts(trigger);
            }
        }

        foreach (var pair in _previous)
        {
            if (pair.A.IsLive && pair.B.IsLive && !_currentKeys.Contains(pair.Key))
            {
                _events.Add(new TriggerEvent(pair, IsEnter: false));
            }
        }

        foreach (var pair in _current)
        {
            if (!_previousKeys.Contains(pair.Key))
            {
                _events.Add(new TriggerEvent(pair, IsEnter: true));
            }
        }

        Dispatch();
    }

    public void Clear()
    {
        _candidates.Clear();
        _events.Clear();
        _handlers.Clear();
        _current.Clear();
        _previous.Clear();
        _currentKeys.Clear();
        _previousKeys.Clear();
    }

    private void FindContacts(ColliderBinding trigger)
    {
        var shape = trigger.Shape!;
        _candidates.Clear();
        PhysicsWorld.World.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
        foreach (var candidate in _candidates)
        {
            // Static colliders are the bulk of most scenes; leave them out before any look-up.
            if (candidate is not RigidBodyShape otherShape || otherShape.RigidBody == trigger.Carrier || (trigger.IsStatic && otherShape.RigidBody.MotionType == MotionType.Static))
            {
                continue;
            }

            // The tree's boxes are enlarged for motion; the exact boxes rule most candidates out cheaply.
            if (JBoundingBox.Disjoint(shape.WorldBoundingBox, otherShape.WorldBoundingBox) || PhysicsWorld.BindingOf(otherShape) is not { } other)
            {
                continue;
            }

            var key = KeyOf(trigger.Id, other.Id);
            if (!_currentKeys.Contains(key) && Overlap(shape, otherShape))
            {
                _currentKeys.Add(key);
                _current.Add(new TriggerPair(trigger, other, key));
            }
        }
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static long KeyOf(int first, int second) => first < second ? ((long)first << 32) | (uint)second : ((long)second << 32) | (uint)first;

    private void Dispatch()
    {
        // Handlers may switch colliders off; a contact whose collider went off before its turn is dropped.
        for (var i = 0; i < _events.Count; i++)
        {
            var (pair, isEnter) = _events[i];
            if (pair.A.IsLive && pair.B.IsLive)
            {
                Deliver(pair.A, pair.B.Collider, isEnter);
                Deliver(pair.B, pair.A.Collider, isEnter);
            }
        }

        _events.Clear();
    }

    /// <summary>Calls the handlers on the collider's object and, when it differs, on its rigid body's object.</summary>
    private void Deliver(ColliderBinding receiver, Collider other, bool isEnter)
    {
        _handlers.Clear();
        var own = receiver.Collider.SceneObject;
        own.GetComponents(_handlers);
        var bodyObject = receiver.Owner?.Component.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            bodyObject.GetComponents(_handlers);
        }

        foreach (var handler in _handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                if (isEnter)
                {
                    handler.OnTriggerEnter(other);
                }
                else
                {
                    handler.OnTriggerExit(other);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }

    private readonly record struct TriggerPair(ColliderBinding A, ColliderBinding B, long Key);

    private readonly record struct TriggerEvent(TriggerPair Pair, bool IsEnter);
}
