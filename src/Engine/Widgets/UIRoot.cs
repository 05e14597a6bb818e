using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// The top of a widget hierarchy. Its units are virtual pixels: the root is always
/// <see cref="ActiveHeight"/> tall and as wide as the screen's aspect gives, with (0, 0) at the
/// centre of the screen. Widgets below it are laid out and drawn every frame.
/// </summary>
public sealed class UIRoot : UIPanel
{
    private static readonly List<UIRoot> _enabled = [];

    static UIRoot()
    {
        ProcessState.Register(_enabled.Clear);
        EngineLoop.SetStage(EngineStage.WidgetScreenSize, UIRenderer.FollowScreen);
        EngineLoop.SetStage(EngineStage.WidgetPointers, UIPointerDispatcher.Dispatch);
        EngineLoop.SetStage(EngineStage.WidgetDrawList, UIRenderer.Rebuild);
    }

    /// <summary>The root's height in virtual pixels, whatever the screen's.</summary>
    public int ActiveHeight { get; set; } = 1792;

    /// <summary>Virtual pixels per screen pixel.</summary>
    public float PixelSizeAdjustment => ActiveHeight / (float)Screen.Height;

    /// <summary>The first enabled root, or none.</summary>
    public static UIRoot? Main => _enabled.Count > 0 ? _enabled[0] : null;

    internal static List<UIRoot> EnabledRoots => _enabled;

    /// <summary>A screen point (pixels, origin lower left) in the root's own space.</summary>
    public Vector2 ScreenToRoot(Vector2 screen) => (screen - (new Vector2(Screen.Width, Screen.Height) * 0.5f)) * PixelSizeAdjustment;

    /// <summary>A screen point in world space, on the root's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var local = ScreenToRoot(screen);
        return Transform.TransformPoint(new Vector3(local, 0f));
    }

    /// <summary>Sizes the root to the screen.</summary>
    internal void FitScreen()
    {
        Height = ActiveHeight;
        Width = ActiveHeight * Screen.Width / (float)Screen.Height;
    }

    /// <summary>Sizes the root to the screen as soon as it exists.</summary>
    protected override void OnAwake() => FitScreen();

    /// <summary>Makes the root's widgets laid out and drawn; the first enabled root is <see cref="Main"/>.</summary>
    protected override void OnEnable() => _enabled.Add(this);

    /// <summary>Stops laying out and drawing the root's widgets.</summary>
    protected override void OnDisable() => _enabled.Remove(this);
}
