using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Turns this frame's touches into notifications, before the per-frame calls. A touch that
/// goes down picks the topmost touch area under it (by last frame's layout) and keeps it until
/// it lifts: hover and press on the way down, drags while it moves, hover off when it leaves
/// the area, press up on lifting, and a click when it lifts over the area it pressed.
/// </summary>
internal static class UIPointerDispatcher
{
    /// <summary>
    /// One entry per finger identifier seen; entries outlive the touch and are reused when the
    /// identifier returns.
    /// </summary>
    private static readonly List<TouchTrack> _tracks = [];
    /// <summary>
    /// These four lists are scratch buffers that Collect refills for each notification, so nothing
    /// in them may be relied on afterwards.
    /// </summary>
    private static readonly List<IHoverHandler> _hoverHandlers = [];
    private static readonly List<IPressHandler> _pressHandlers = [];
    private static readonly List<IClickHandler> _clickHandlers = [];
    private static readonly List<IDragHandler> _dragHandlers = [];

    static UIPointerDispatcher() => ProcessState.Register(_tracks.Clear);

    public static void Dispatch()
    {
        if (!UICamera.AnyEnabled)
        {
            return;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            UICamera.CurrentTouchId = touch.FingerId;
            UICamera.CurrentTouchPosition = touch.Position;
            UICamera.CurrentTouchDelta = touch.DeltaPosition;
            try
            {
                Handle(touch, i == 0);
            }
            finally
            {
                // Runs even if Handle throws. Only the identifier is reset; position and delta
                // keep the last touch's values.
                UICamera.CurrentTouchId = UICamera.NoTouch;
            }
        }
    }

    /// <summary>Whether the touch <paramref name="fingerId"/> went down on a widget's touch area and is held by it.</summary>
    internal static bool IsHeld(int fingerId)
    {
        foreach (var track in _tracks)
        {
            if (track.FingerId == fingerId)
            {
                return track.Pressed is not null;
            }
        }

        return false;
    }

    /// <summary>The topmost enabled touch area under a screen point, honouring clipping.</summary>
    internal static SceneObject? HitTest(Vector2 screen)
    {
        var clips = UIRenderer.DrawList.ClipRects;
        // Drawn items run from bottom to top, so walking backwards makes the first match the
        // topmost.
        for (var i = UIRenderer.DrawnWidgetCount - 1; i >= 0; i--)
        {
            ref readonly var item = ref UIRenderer.Drawn(i);
            // Checked again here because either component may have been disabled since the layout
            // was made.
            if (item.TouchArea is not { IsActiveAndEnabled: true } || !item.Widget.IsActiveAndEnabled)
            {
                continue;
            }

            // A negative index means no panel clips the widget.
            if (item.ClipIndex >= 0 && !clips[item.ClipIndex].Contains(screen))
            {
                continue;
            }

            // X and Y hold the left and bottom edges, Z and W the right and top; points exactly on
            // an edge count as inside.
            var rect = item.Widget.LocalRect;
            if (item.Placement.TryUnmap(screen, out var local) && local.X >= rect.X && local.X <= rect.Z && local.Y >= rect.Y && local.Y <= rect.W)
            {
                return item.Widget.SceneObject;
            }
        }

        return null;
    }

    private static void Handle(Touch touch, bool isPrimary)
    {
        var track = Track(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // When nothing is hit, Pressed stays null and the guards below ignore this finger
                // until it goes down again.
                track.Pressed = HitTest(touch.Position);
                track.IsOver = track.Pressed is not null;
                NotifyHover(track.Pressed, true);
                NotifyPress(track.Pressed, true);
                break;
            case TouchPhase.Moved when track.Pressed is { } pressed:
                NotifyDrag(pressed, touch.DeltaPosition);
                // Tested after the drag is delivered, so a handler that moves or disables a widget
                // already affects the result.
                var isOver = HitTest(touch.Position) == pressed;
                if (isOver != track.IsOver)
                {
                    track.IsOver = isOver;
                    NotifyHover(pressed, isOver);
                }

                break;
            case TouchPhase.Ended or TouchPhase.Canceled when track.Pressed is { } lifted:
                track.Pressed = null;
                NotifyPress(lifted, false);
                // Press up comes first, so a handler that disables the touch area there also
                // prevents the click. A cancelled touch never clicks.
                if (touch.Phase == TouchPhase.Ended && HitTest(touch.Position) == lifted)
                {
                    NotifyClick(lifted);
                }

                if (track.IsOver)
                {
                    NotifyHover(lifted, false);
                }

                track.IsOver = false;
                break;
        }

        if (isPrimary)
        {
            // Updated after the notifications, so handlers called for this touch still see the
            // previous value.
            UICamera.HoveredObject = touch.IsDown ? track.Pressed : null;
        }
    }

    private static TouchTrack Track(int fingerId)
    {
        foreach (var track in _tracks)
        {
            if (track.FingerId == fingerId)
            {
                return track;
            }
        }

        var added = new TouchTrack(fingerId);
        _tracks.Add(added);
        return added;
    }

    private static void NotifyHover(SceneObject? target, bool isOver) => Deliver(target, _hoverHandlers, isOver, static (h, v) => h.OnHover(v));

    private static void NotifyPress(SceneObject? target, bool isDown) => Deliver(target, _pressHandlers, isDown, static (h, v) => h.OnPress(v));

    private static void NotifyDrag(SceneObject target, Vector2 delta) => Deliver(target, _dragHandlers, delta, static (h, v) => h.OnDrag(v));

    /// <summary>
    /// OnClick takes no argument; the 0 only fills Deliver's value parameter.
    /// </summary>
    private static void NotifyClick(SceneObject target) => Deliver(target, _clickHandlers, 0, static (h, _) => h.OnClick());

    /// <summary>Calls every listening handler on the object; one that throws is logged and the rest still hear.</summary>
    private static void Deliver<THandler, TValue>(SceneObject? target, List<THandler> handlers, TValue value, Action<THandler, TValue> call)
        where THandler : class
    {
        if (!Collect(target, handlers))
        {
            return;
        }

        foreach (var handler in handlers)
        {
            // The try sits inside the loop so that one failure does not end it.
            try
            {
                call(handler, value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>The handlers on the object that are listening: disabled behaviours are skipped.</summary>
    private static bool Collect<T>(SceneObject? target, List<T> handlers)
        where T : class
    {
        handlers.Clear();
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        target.GetComponents(handlers);
        // Filtered once before delivery, so a handler disabled by an earlier one in the same round
        // is still called. Handlers that are not Behaviours always stay.
        handlers.RemoveAll(static handler => handler is Behaviour { Enabled: false });
        return handlers.Count > 0;
    }

    private sealed class TouchTrack(int fingerId)
    {
        public int FingerId { get; } = fingerId;

        public SceneObject? Pressed { get; set; }

        public bool IsOver { get; set; }
    }
}
