using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// The widget toolkit's camera: while one is enabled, pointer input is turned into hover,
/// press, click and drag notifications for the widgets under the pointer. During a
/// notification the static members describe the touch that caused it.
/// </summary>
public sealed class UICamera : Behaviour
{
    /// <summary>The value of <see cref="CurrentTouchId"/> outside a notification.</summary>
    public const int NoTouch = int.MinValue;

    private static readonly List<UICamera> _enabled = [];

    static UICamera() => ProcessState.Register(Reset);

    /// <summary>The identifier of the touch being reported (its finger), or <see cref="NoTouch"/>.</summary>
    public static int CurrentTouchId { get; internal set; } = NoTouch;

    /// <summary>Where the reported touch is, in screen pixels.</summary>
    public static Vector2 CurrentTouchPosition { get; internal set; }

    /// <summary>How far the reported touch moved this frame, in screen pixels.</summary>
    public static Vector2 CurrentTouchDelta { get; internal set; }

    /// <summary>The object the first touch is over, if it has a touch area.</summary>
    public static SceneObject? HoveredObject { get; internal set; }

    internal static bool AnyEnabled => _enabled.Count > 0;

    /// <summary>The object whose touch area is topmost at a screen point (by the last frame's layout), or none.</summary>
    public static SceneObject? HitTest(Vector2 screen) => UIPointerDispatcher.HitTest(screen);

    /// <summary>Starts turning pointer input into widget notifications.</summary>
    protected override void OnEnable() => _enabled.Add(this);

    /// <summary>Stops the notifications once no other widget camera is enabled.</summary>
    protected override void OnDisable() => _enabled.Remove(this);

    private static void Reset()
    {
        _enabled.Clear();
        CurrentTouchId = NoTouch;
        CurrentTouchPosition = Vector2.Zero;
        CurrentTouchDelta = Vector2.Zero;
        HoveredObject = null;
    }
}
