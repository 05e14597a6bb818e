using System.Numerics;
using Engine.Widgets;

namespace Engine.Canvas;

/// <summary>
/// Turns this frame's touches into canvas pointer events, before the per-frame calls. A press
/// finds the topmost raycast target under it (by last frame's drawing) and, from it upwards,
/// the nearest handler of each kind; drags and the release go to the handlers found at the press.
/// Widgets lie over every canvas: a touch that went down on a widget's touch area is theirs alone.
/// </summary>
internal static class CanvasPointerDispatcher
{
    /// <summary>Fingers whose event objects are made up front; another finger's is made at its first press.</summary>
    private const int FingersMadeAhead = 10;

    private static readonly List<Press> _presses = new(FingersMadeAhead);

    // One event object for each finger, reused by its every press, so a press makes nothing.
    private static readonly List<CanvasPointerEvent> _events = [.. Enumerable.Range(0, FingersMadeAhead).Select(static id => new CanvasPointerEvent { PointerId = id })];

    static CanvasPointerDispatcher() => ProcessState.Register(_presses.Clear);

    public static void Dispatch()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    End(touch);
                    break;
            }
        }
    }

    /// <summary>The topmost graphic that catches pointers at a screen point.</summary>
    public static CanvasGraphic? HitTest(Vector2 screen)
    {
        var drawn = CanvasRenderer.DrawnGraphics;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var (graphic, rect) = drawn[i];
            if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && rect.Contains(screen))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>Whether the touch <paramref name="fingerId"/> went down on a graphic that catches pointers and is still held.</summary>
    internal static bool IsHeld(int fingerId) => Find(fingerId) is not null;

    private static void Begin(Touch touch)
    {
        if (UIPointerDispatcher.IsHeld(touch.FingerId))
        {
            return;
        }

        var hit = HitTest(touch.Position);
        if (hit is null)
        {
            return;
        }

        var eventData = EventOf(touch.FingerId);
        eventData.Position = touch.Position;
        eventData.PressPosition = touch.Position;
        eventData.Delta = Vector2.Zero;
        var press = new Press(
            eventData,
            Nearest<ICanvasPointerDownHandler>(hit.Transform),
            Nearest<ICanvasDragHandler>(hit.Transform),
            Nearest<ICanvasPointerUpHandler>(hit.Transform),
            Nearest<ICanvasClickHandler>(hit.Transform));
        _presses.Add(press);
        Call(press.Down, eventData, static (h, e) => h.OnPointerDown(e));
    }

    private static void Move(Touch touch)
    {
        if (Find(touch.FingerId) is not { } press)
        {
            return;
        }

        press.EventData.Position = touch.Position;
        press.EventData.Delta = touch.DeltaPosition;
        Call(press.Drag, press.EventData, static (h, e) => h.OnDrag(e));
    }

    private static void End(Touch touch)
    {
        if (Find(touch.FingerId) is not { } press)
        {
            return;
        }

        _presses.Remove(press);
        press.EventData.Position = touch.Position;
        press.EventData.Delta = Vector2.Zero;
        Call(press.Up, press.EventData, static (h, e) => h.OnPointerUp(e));
        if (touch.Phase == TouchPhase.Ended && press.Click is Component clicked && HitTest(touch.Position) is { } over && over.Transform.IsChildOf(clicked.Transform))
        {
            Call(press.Click, press.EventData, static (h, e) => h.OnPointerClick(e));
        }
    }

    private static CanvasPointerEvent EventOf(int fingerId)
    {
        foreach (var eventData in _events)
        {
            if (eventData.PointerId == fingerId)
            {
                return eventData;
            }
        }

        var made = new CanvasPointerEvent { PointerId = fingerId };
        _events.Add(made);
        return made;
    }

    private static Press? Find(int pointerId)
    {
        foreach (var press in _presses)
        {
            if (press.EventData.PointerId == pointerId)
            {
                return press;
            }
        }

        return null;
    }

    /// <summary>The first enabled handler on the object or its nearest ancestor that has one.</summary>
    private static T? Nearest<T>(Transform from)
        where T : class
    {
        for (var current = from; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<T>() is { } handler && handler is not Behaviour { Enabled: false })
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Calls the handler unless it was destroyed or is off now: a screen hidden mid-press hears nothing until it is back.</summary>
    private static void Call<T>(T? handler, CanvasPointerEvent eventData, Action<T, CanvasPointerEvent> call)
        where T : class
    {
        if (handler is null || handler is Component { IsDestroyed: true } || handler is Behaviour { IsActiveAndEnabled: false })
        {
            return;
        }

        try
        {
            call(handler, eventData);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private readonly record struct Press(CanvasPointerEvent EventData, ICanvasPointerDownHandler? Down, ICanvasDragHandler? Drag, ICanvasPointerUpHandler? Up, ICanvasClickHandler? Click);
}
