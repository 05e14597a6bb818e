using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// The runner's stick: the base shows up under the finger and the value resumes where the last
/// touch left it, so lifting the finger and touching again elsewhere does not move the hero. Its
/// range runs from 0 at the base's centre to 1 one base radius to the right; a finger beyond
/// either end carries the base along.
/// </summary>
public sealed class FloatingJoystick : Joystick
{
    /// <summary>The value to resume from at the next touch.</summary>
    public Vector2 prevInput;

    /// <summary>The knob offset to resume from at the next touch.</summary>
    public Vector2 prevHandlePos;

    /// <summary>The last touch event, kept so that a release or a touch can be replayed.</summary>
    [NotCloned] public CanvasPointerEvent? pointerEventData;

    /// <summary>
    /// The highest the base's centre goes, in canvas units from the bottom: a finger higher up
    /// steers the same, with the base kept low on the screen, so that the knob never covers the cart.
    /// </summary>
    public float highestBaseY = float.PositiveInfinity;

    private bool _isFingerDown;

    /// <summary>Whether a finger that went down on the stick is down now.</summary>
    public bool IsTouched => _isFingerDown && pointerEventData is { } touch && IsFingerDown(touch.PointerId);

    public override void OnPointerDown(CanvasPointerEvent eventData)
    {
        pointerEventData = eventData;
        _isFingerDown = true;
        Press(eventData);
    }

    public override void OnPointerUp(CanvasPointerEvent eventData)
    {
        pointerEventData = eventData;
        _isFingerDown = false;
        Lift();
    }

    /// <summary>Replays a release with the last touch event; nothing when there has been no touch.</summary>
    public void JoystickUp()
    {
        if (pointerEventData is not null)
        {
            Lift();
        }
    }

    /// <summary>
    /// Replays a touch with the last touch event while its finger is still down; a finger lifted
    /// meanwhile only leaves the value to resume from. Nothing when there has been no touch.
    /// </summary>
    public void JoystickDown()
    {
        if (pointerEventData is not { } eventData)
        {
            return;
        }

        if (IsTouched)
        {
            Press(eventData);
        }
        else
        {
            input = prevInput;
        }
    }

    /// <summary>Moves the value along x by <paramref name="amount"/>, as a drag would, and keeps it for the next touch.</summary>
    public void Steer(float amount)
    {
        input = new Vector2(Math.Clamp(input.X + amount, 0f, 1f), 0f);
        prevInput = input;
        prevHandlePos = input * BaseRadius * handleRange;
        if (handle is not null)
        {
            handle.AnchoredPosition = prevHandlePos;
        }
    }

    /// <summary>Places the knob at <see cref="prevHandlePos"/>.</summary>
    public void PlaceHandle()
    {
        if (handle is not null)
        {
            handle.AnchoredPosition = prevHandlePos;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        background?.SceneObject.SetActive(false);
    }

    protected override void HandleInput(float magnitude, Vector2 fingerPosition)
    {
        base.HandleInput(magnitude, fingerPosition);
        if (background is null)
        {
            return;
        }

        if (input.X < 0f)
        {
            input.X = 0f;
            background.AnchoredPosition = Lowered(background.AnchoredPositionAt(fingerPosition));
        }
        else if (input.X >= 1f)
        {
            input.X = 1f;
            // One base radius left of the finger, so the finger stays at the range's end.
            background.AnchoredPosition = Lowered(background.AnchoredPositionAt(fingerPosition)) - new Vector2(BaseRadius.X * background.Transform.LocalScale.X, 0f);
        }
    }

    private void Press(CanvasPointerEvent eventData)
    {
        if (background is null || handle is null)
        {
            return;
        }

        background.AnchoredPosition = Lowered(background.AnchoredPositionAt(eventData.Position));
        background.SceneObject.SetActive(true);
        input = prevInput;
        handle.AnchoredPosition = prevHandlePos;
        // The finger lands on the knob, not on the base's centre.
        background.AnchoredPosition -= new Vector2(handle.AnchoredPosition.X * background.Transform.LocalScale.X, 0f);
        OnDrag(eventData);
    }

    private Vector2 Lowered(Vector2 place) => place with { Y = Math.Min(place.Y, highestBaseY) };

    private void Lift()
    {
        prevInput = input;
        prevHandlePos = handle?.AnchoredPosition ?? Vector2.Zero;
        background?.SceneObject.SetActive(false);
    }

    private static bool IsFingerDown(int fingerId)
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId == fingerId)
            {
                return touch.IsDown;
            }
        }

        return false;
    }
}
