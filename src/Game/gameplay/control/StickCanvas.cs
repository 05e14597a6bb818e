using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// The canvas of the runner's stick: a touch zone over the lower part of the screen holding the
/// <see cref="FloatingJoystick"/>. Its base, shown under the finger, is a row of dots from the
/// base's centre (far left) to one radius right (far right), the stick's whole range, with the knob on it.
/// </summary>
public static class StickCanvas
{
    /// <summary>Canvas units from the bottom of the screen to the top: the base's 1024 units then cover a quarter of the screen's height.</summary>
    public const float ReferenceHeight = 4096f;

    /// <summary>The base's size, twice the knob offset of a full value (512 units).</summary>
    public const float BaseSize = 1024f;

    /// <summary>How much of the screen's height, from the bottom, takes touches for the stick.</summary>
    public const float TouchZoneHeight = 0.7f;

    /// <summary>The highest the base's centre goes: the knob then stays in the bottom eighth of the screen, below the cart.</summary>
    public const float HighestBaseY = 360f;

    private const int RangeDots = 5;
    private static readonly Color _dot = new(1f, 1f, 1f, 0.55f);
    private static readonly Color _knob = new(1f, 1f, 1f, 0.95f);
    private static readonly Color _knobRing = new(0.2f, 0.2f, 0.25f, 0.35f);

    public static FloatingJoystick Build(Scene scene)
    {
        var canvasObject = new SceneObject("Stick Canvas", scene);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = ReferenceHeight;

        var zone = CanvasPiece.Rect("Stick", canvasObject.Transform, Vector2.Zero, new Vector2(1f, TouchZoneHeight), Vector2.Zero, Vector2.Zero);
        zone.SceneObject.AddComponent<CanvasImage>().Color = Color.Clear;
        var stick = zone.SceneObject.AddComponent<FloatingJoystick>();
        stick.axisOptions = AxisOptions.Horizontal;
        stick.highestBaseY = HighestBaseY;

        var radius = BaseSize * 0.5f;
        var background = CanvasPiece.Rect("Base", zone.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(BaseSize));
        for (var i = 0; i < RangeDots; i++)
        {
            var x = radius * i / (RangeDots - 1);
            CanvasPiece.Image(CanvasPiece.Rect("Range Dot", background.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, 0f), new Vector2(i is 0 or RangeDots - 1 ? 120f : 80f)), "circle", _dot);
        }

        var handle = CanvasPiece.Rect("Knob", background.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(330f));
        CanvasPiece.Image(handle, "circle", _knobRing);
        CanvasPiece.Image(CanvasPiece.Rect("Face", handle.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40f)), "circle", _knob);
        stick.background = background;
        stick.handle = handle;
        return stick;
    }
}
