using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer, touch and keyboard state for the current frame. Hosts queue raw events with the
/// <c>Queue…</c> methods; the engine applies them once at the start of each frame, so every
/// reader in a frame sees the same state. What is queued for a frame is all a recording keeps of
/// its pointer and keys (<see cref="ReplayRecorder"/>), and a playback queues it again the same
/// way: a new kind of input belongs in this queue and in the recording's records.
/// </summary>
public static class Input
{
    internal enum EventKind
    {
        Down,
        Move,
        Up,
        Cancel,
    }

    internal readonly record struct PointerEvent(EventKind Kind, int FingerId, Vector2 Position);

    private static readonly List<Touch> _touches = [];
    private static readonly List<PointerEvent> _queued = [];
    private static readonly List<PointerEvent> _deferred = [];
    private static readonly KeyboardState _keyboard = new();
    private static float _queuedScroll;

    static Input() => ProcessState.Register(Reset);

    /// <summary>When off, a finger that goes down while another is down is ignored until it lifts.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The fingers down this frame, and those lifted this frame (gone the next).</summary>
    public static int TouchCount => _touches.Count;

    /// <summary>Whether the primary pointer (the first finger down, or the left mouse button) is held.</summary>
    public static bool PointerHeld => _touches.Count > 0 && _touches[0].IsDown;

    /// <summary>Whether the primary pointer went down this frame.</summary>
    public static bool PointerPressed => _touches.Count > 0 && _touches[0].Phase == TouchPhase.Began;

    /// <summary>Whether the primary pointer was released this frame.</summary>
    public static bool PointerReleased => _touches.Count > 0 && _touches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// Whether the touch <paramref name="fingerId"/> went down on the interface (a widget's touch
    /// area or a canvas graphic that catches pointers) and is still held: it belongs to the button
    /// or panel it went down on, not to the world behind it.
    /// </summary>
    /// <param name="fingerId">The touch's finger, as <see cref="Touch.FingerId"/> gives it.</param>
    /// <returns>True while that touch is held by the interface.</returns>
    public static bool IsHeldByInterface(int fingerId) => Widgets.UIPointerDispatcher.IsHeld(fingerId) || Canvas.CanvasPointerDispatcher.IsHeld(fingerId);

    /// <summary>The primary pointer's position in screen pixels (origin lower left); its last one once released.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the mouse wheel turned this frame, in steps: positive away from the user.</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>Queues a turn of the mouse wheel by <paramref name="steps"/> for the coming frame.</summary>
    /// <param name="steps">Wheel steps, positive away from the user.</param>
    public static void QueueScroll(float steps) => _queuedScroll += steps;

    /// <summary>The touch at <paramref name="index"/>, from 0 to <see cref="TouchCount"/> − 1, oldest first.</summary>
    public static Touch GetTouch(int index) => _touches[index];

    /// <summary>Whether <paramref name="key"/> is held down.</summary>
    public static bool GetKey(Key key) => _keyboard.IsHeld(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => _keyboard.WentDown(key);

    /// <summary>Whether <paramref name="key"/> was released this frame.</summary>
    public static bool GetKeyUp(Key key) => _keyboard.WentUp(key);

    /// <summary>
    /// The arrow keys, W, A, S, D and the gamepad's d-pad and left stick read as a stick: x right, y up, each -1 to 1,
    /// no longer than 1 (a diagonal is (0.71, 0.71)); opposite keys cancel out.
    /// </summary>
    public static Vector2 SteeringKeys
    {
        get
        {
            var x = Axis(Key.Right, Key.D, Key.GamepadRight) - Axis(Key.Left, Key.A, Key.GamepadLeft);
            var y = Axis(Key.Up, Key.W, Key.GamepadUp) - Axis(Key.Down, Key.S, Key.GamepadDown);
            var direction = new Vector2(x, y);
            return x != 0f && y != 0f ? Vector2.Normalize(direction) : direction;
        }
    }

    /// <summary>A key went down; applied at the start of the next frame.</summary>
    public static void QueueKeyDown(Key key) => _keyboard.Queue(key, down: true);

    /// <summary>A key came up; applied at the start of the next frame.</summary>
    public static void QueueKeyUp(Key key) => _keyboard.Queue(key, down: false);

    /// <summary>
    /// A finger went down at <paramref name="position"/>, in screen pixels from the lower left; applied at
    /// the start of the next frame.
    /// </summary>
    public static void QueueTouchDown(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Down, fingerId, position));

    /// <summary>
    /// A finger moved to <paramref name="position"/>, in screen pixels from the lower left; applied at the
    /// start of the next frame.
    /// </summary>
    public static void QueueTouchMove(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Move, fingerId, position));

    /// <summary>
    /// A finger lifted at <paramref name="position"/>, in screen pixels from the lower left; applied at the
    /// start of the next frame.
    /// </summary>
    public static void QueueTouchUp(int fingerId, Vector2 position) => _queued.Add(new PointerEvent(EventKind.Up, fingerId, position));

    /// <summary>The system took a finger's touch away where it last was; applied at the start of the next frame.</summary>
    public static void QueueTouchCancel(int fingerId) => _queued.Add(new PointerEvent(EventKind.Cancel, fingerId, default));

    /// <summary>The pointer events queued for the coming frame, in order.</summary>
    internal static ReadOnlySpan<PointerEvent> QueuedPointerEvents => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_queued);

    /// <summary>The wheel steps queued for the coming frame.</summary>
    internal static float QueuedScroll => _queuedScroll;

    /// <summary>The key presses and releases queued for the coming frame, in order.</summary>
    internal static ReadOnlySpan<(Key Key, bool Down)> QueuedKeys => _keyboard.Queued;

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
        ScrollDelta = _queuedScroll;
        _queuedScroll = 0f;
        _keyboard.BeginFrame();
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

    private static float Axis(Key arrow, Key letter, Key pad) => GetKey(arrow) || GetKey(letter) || GetKey(pad) ? 1f : 0f;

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
        _keyboard.Reset();
        MultiTouchEnabled = true;
        PointerPosition = Vector2.Zero;
        ScrollDelta = 0f;
        _queuedScroll = 0f;
    }
}
