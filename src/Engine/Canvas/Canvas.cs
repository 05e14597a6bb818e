namespace Engine.Canvas;

/// <summary>
/// The top of a canvas hierarchy: a rectangle covering the screen, in canvas units of
/// <see cref="ScaleFactor"/> screen pixels each, origin at the lower left. Its rectangles are
/// laid out, drawn and given pointer events every frame.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> _enabled = [];
    private float _scaleFactor = 1f;

    static Canvas()
    {
        ProcessState.Register(_enabled.Clear);
        EngineLoop.SetStage(EngineStage.CanvasPointers, CanvasPointerDispatcher.Dispatch);
        EngineLoop.SetStage(EngineStage.CanvasDrawList, CanvasRenderer.Rebuild);
    }

    /// <summary>The graphic that catches pointers topmost at a screen point (by the last frame's drawing), or none.</summary>
    public static CanvasGraphic? HitTest(System.Numerics.Vector2 screen) => CanvasPointerDispatcher.HitTest(screen);

    /// <summary>Screen pixels per canvas unit. Set directly, or follow the screen with <see cref="ReferenceHeight"/>.</summary>
    public float ScaleFactor
    {
        get => ReferenceHeight > 0f ? Screen.Height / ReferenceHeight : _scaleFactor;
        set => _scaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The scale factor must be positive.");
    }

    /// <summary>When above 0, the canvas is always this many units tall and <see cref="ScaleFactor"/> follows the screen.</summary>
    public float ReferenceHeight { get; set; }

    /// <summary>Canvases with a higher order draw over, and are hit before, lower ones.</summary>
    public int SortOrder { get; set; }

    internal static List<Canvas> EnabledCanvases => _enabled;

    /// <summary>Starts drawing the canvas and giving it pointer events.</summary>
    protected override void OnEnable() => _enabled.Add(this);

    /// <summary>Stops drawing the canvas and giving it pointer events.</summary>
    protected override void OnDisable() => _enabled.Remove(this);
}
