using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// An on-screen stick of the canvas: the finger's offset from the centre of the base
/// (<see cref="background"/>), in base radii, is the stick's value, at most 1 long; the knob
/// (<see cref="handle"/>) shows it.
/// </summary>
public class Joystick : Behaviour, ICanvasPointerDownHandler, ICanvasDragHandler, ICanvasPointerUpHandler
{
    /// <summary>How far the knob travels, in base radii, at a value of 1.</summary>
    public float handleRange = 1f;

    /// <summary>Values no longer than this read as zero.</summary>
    public float deadZone;

    public AxisOptions axisOptions = AxisOptions.Both;

    public bool snapX;

    public bool snapY;

    /// <summary>The base; its pivot is the stick's centre.</summary>
    public CanvasRect? background;

    /// <summary>The knob, a child of the base.</summary>
    public CanvasRect? handle;

    /// <summary>The current value.</summary>
    public Vector2 input;

    public float Horizontal => snapX ? Snap(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? Snap(input.Y, AxisOptions.Vertical) : input.Y;

    /// <summary>Half the base's size, in the base's own units.</summary>
    protected Vector2 BaseRadius => background is null ? Vector2.One : background.Size * 0.5f;

    public virtual void OnPointerDown(CanvasPointerEvent eventData) => OnDrag(eventData);

    /// <summary>Reads the value from the finger's place over the base.</summary>
    public void OnDrag(CanvasPointerEvent eventData)
    {
        if (background is null || handle is null)
        {
            return;
        }

        var radius = BaseRadius;
        var scale = background.Canvas?.ScaleFactor ?? 1f;
        input = (eventData.Position - background.ScreenPivot) / (radius * scale);
        input = axisOptions switch
        {
            AxisOptions.Horizontal => input with { Y = 0f },
            AxisOptions.Vertical => input with { X = 0f },
            _ => input,
        };
        HandleInput(input.Length(), eventData.Position);
        handle.AnchoredPosition = input * radius * handleRange;
    }

    public virtual void OnPointerUp(CanvasPointerEvent eventData)
    {
        input = Vector2.Zero;
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void OnStart()
    {
        if (background is null || handle is null)
        {
            A.Warning("The stick has no base or knob.", "[Joystick]");
            return;
        }

        background.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchorMin = handle.AnchorMax = handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Applies the dead zone and the length limit to <see cref="input"/>.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 fingerPosition)
    {
        if (magnitude <= deadZone)
        {
            input = Vector2.Zero;
        }
        else if (magnitude > 1f)
        {
            input /= magnitude;
        }
    }

    /// <summary>−1, 0 or 1: by the value's angle from the vertical when both axes count, else by its sign.</summary>
    private float Snap(float value, AxisOptions snapAxis)
    {
        if (value == 0f)
        {
            return 0f;
        }

        if (axisOptions != AxisOptions.Both)
        {
            return MathF.Sign(value);
        }

        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(input), Vector2.UnitY), -1f, 1f)));
        return snapAxis == AxisOptions.Horizontal
            ? angle is > 22.5f and < 157.5f ? MathF.Sign(value) : 0f
            : angle is > 22.5f and < 157.5f ? 0f : MathF.Sign(value);
    }
}
