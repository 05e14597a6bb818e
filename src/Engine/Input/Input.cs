using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer and touch state for the current frame. Hosts queue raw events with the
/// <c>Queue…</c> methods; the engine applies them once at the start of each frame, so every
/// reader in a frame sees the same state.
/// </summary>
public static class Input
{
    private enum EventKind
    {
        Down,
        Move,
        Up,
        Cancel,
    }

    private readonly record struct PointerEvent(EventKind Kind, int FingerId, Vector2 Position);

    private static readonly List<Touch> _touches = [];
    private static readonly List<PointerEvent> _queued = [];
    private static readonly List<PointerEvent> _deferred = [];

    static Input() => ProcessState.Register(Reset);

    /// <summary>When off, a finger that goes down while another is down is ignored until it lifts.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static int TouchCount => _touches.Count;

    /// <summary>Whether the primary pointer (the first finger down, or the left mouse button) is held.</summary>
    public static bool PointerHeld => _touches.Count > 0 && _touches[0].IsDown;

    /// <summary>Whether the primary pointer went down this frame.</summary>
    public static bool PointerPressed => _touches.Count > 0 && _touches[0].Phase == TouchPhase.Began;

    /// <summary>Whether the primary pointer was released this frame.</summary>
    public static bool PointerReleased => _touches.Count > 0 && _touches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>The primary pointer's position in screen pixels (origin lower left); its last one once released.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Touch GetTouch(int index) => _touches[index];

    public static void QueueTouchDown(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Down, fingerId, position));

    public static void QueueTouchMove(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Move, fingerId, position));

    public static void QueueTouchUp(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Up, fingerId, position));

    public static void QueueTouchCancel(int fingerId) => _queued.Add(new PointerEvent(EventKind.Cancel, fingerId, default));

    /// <summary>Retires last frame's ended touches and applies the queued events.</summary>
    internal static void BeginFrame()
    {
        _touches.RemoveAll(static touch => !touch.IsDown);
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }

        // A release that arrives in the frame its touch began is held back one frame, so that
        // a quick tap is still seen as a press and then a release; so is a press of a finger
        // whose last touch ended this frame.
        _queued.InsertRange(0, _deferred);
        _deferred.Clear();
        for (var i = 0; i < _queued.Count; i++)
        {
            Apply(_queued[i]);
        }

        _queued.Clear();
        if (_touches.Count > 0)
        {
            PointerPosition = _touches[0].Position;
        }
    }

    private static void Apply(PointerEvent pointerEvent)
    {
        var index = IndexOfFinger(pointerEvent.FingerId);
        switch (pointerEvent.Kind)
        {
            case EventKind.Down when index >= 0 && !_touches[index].IsDown:
                _deferred.Add(pointerEvent);
                break;
            case EventKind.Down when index < 0 && (MultiTouchEnabled || !AnyTouchDown()):
                _touches.Add(new Touch(pointerEvent.FingerId, pointerEvent.Position, Vector2.Zero, TouchPhase.Began));
                break;
            case EventKind.Move when index >= 0 && _touches[index].IsDown:
                var moved = _touches[index];
                _touches[index] = moved with
                {
                    DeltaPosition = moved.DeltaPosition + (pointerEvent.Position - moved.Position),
                    Position = pointerEvent.Position,
                    Phase = moved.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
                };
                break;
            case EventKind.Up or EventKind.Cancel when index >= 0 && _touches[index].IsDown:
                var lifted = _touches[index];
                if (lifted.Phase == TouchPhase.Began)
                {
                    _deferred.Add(pointerEvent);
                    return;
                }

                _touches[index] = lifted with
                {
                    Position = pointerEvent.Kind == EventKind.Up ? pointerEvent.Position : lifted.Position,
                    Phase = pointerEvent.Kind == EventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled,
                };
                break;
        }
    }

    private static int IndexOfFinger(int fingerId)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool AnyTouchDown()
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].IsDown)
            {
                return true;
            }
        }

        return false;
    }

    private static void Reset()
    {
        _touches.Clear();
        _queued.Clear();
        _deferred.Clear();
        MultiTouchEnabled = true;
        PointerPosition = Vector2.Zero;
    }
}
