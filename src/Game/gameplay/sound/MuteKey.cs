using System.Numerics;
using Engine;
using Engine.Canvas;
using Tessery.Core;
using Vornex;

/// <summary>
/// M switches the game's sound off and on again: the settings screen's stored switch, applied
/// when the scene starts. A small speaker at the right edge, under the top bar's buttons, shows its
/// state; it steps aside while a shell menu is open, since those are drawn over every canvas and
/// would leave it dimmed under their corners (the key still works, and settings has the switch).
/// </summary>
public sealed class MuteKey : Behaviour
{
    public const string IconName = "Sound Icon";
    public const string OnSprite = "sound_on";
    public const string OffSprite = "sound_off";

    /// <summary>Over every other canvas, so the state shows on every runner screen.</summary>
    private const int SortOrder = 40;
    private const float ReferenceHeight = 960f;
    private const float Size = 52f;
    private const float Margin = 14f;

    /// <summary>Below the top bars' buttons on the right (the lobby's settings, the overlay's coins).</summary>
    private const float FromTop = 200f;

    /// <summary>Where the badge ends, from the top of a 960-unit screen, for panels that must stay clear of it.</summary>
    public const float BottomFromTop = FromTop + (Size * 0.5f);

    private CanvasImage? _icon;
    private SceneObject? _badge;
    private bool _isShownMuted;

    /// <summary>The key and its icon on a canvas of their own in <paramref name="scene"/>.</summary>
    public static MuteKey Build(Scene scene)
    {
        var canvasObject = new SceneObject("Sound Canvas", scene);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = ReferenceHeight;
        canvas.SortOrder = SortOrder;
        var corner = new Vector2(1f, 1f);
        var badge = CanvasPiece.Rect(IconName, canvasObject.Transform, corner, corner, new Vector2(-Margin - (Size * 0.5f), -FromTop), new Vector2(Size));
        CanvasPiece.Image(badge, "circle", RunnerScreenColors.Ink.WithAlpha(0.45f));
        var icon = CanvasPiece.Image(CanvasPiece.Fill("Speaker", badge.Transform, 9f), OnSprite, Color.White.WithAlpha(0.9f));
        var key = canvasObject.AddComponent<MuteKey>();
        key._icon = icon;
        key._badge = badge.SceneObject;
        return key;
    }

    /// <summary>The sprite the icon shows now.</summary>
    public string? IconSprite => _icon?.SpriteName;

    protected override void OnStart()
    {
        SoundSwitch.Apply();
        Redraw();
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.M))
        {
            SoundSwitch.Toggle();
        }

        if (Audio.Muted != _isShownMuted)
        {
            Redraw();
        }

        var isUnderMenu = TesEngine.Get<Menu>() is { IsMenuShown: true };
        if (_badge is { } badge && badge.ActiveSelf == isUnderMenu)
        {
            badge.SetActive(!isUnderMenu);
        }
    }

    private void Redraw()
    {
        _isShownMuted = Audio.Muted;
        _icon?.SpriteName = _isShownMuted ? OffSprite : OnSprite;
    }
}
