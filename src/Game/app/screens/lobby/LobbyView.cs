using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Inject;

namespace Vornex;

public delegate void LobbyViewDelegate();

/// <summary>The lobby over a freshly loaded level: the level number in the top bar, the hints in the bottom bar, the settings button and, where looks are sold, the shop's under it.</summary>
public class LobbyView : UIElement
{
    public const string LevelFormat = "Level {0}";

    private static readonly CompositeFormat _levelFormat = CompositeFormat.Parse(LevelFormat);

    public event LobbyViewDelegate? EventSettings;

    public event LobbyViewDelegate? EventShop;

    public UIWidget? top;
    public UIWidget? bottom;
    public UILabel? lblLevel;

    /// <summary>The level's name under its number; empty for levels without one.</summary>
    public UILabel? lblName;

    /// <summary>The coins held, with their icon; hidden unless the lobby is asked to show them.</summary>
    /// <summary>The best stars won on a named level, under its name.</summary>
    public ShellStars? stars;
    public UIWidget? coinsRow;
    public UILabel? lblCoins;
    public UIButtonTrigger? btnSettings;

    /// <summary>Opens the shop of looks; shown only where the game sells looks.</summary>
    public UIButtonTrigger? btnShop;

    /// <summary>The two hints in the bottom bar: how to start, and how to steer.</summary>
    public UIWidget? tapToPlay;
    public UIWidget? dragToMove;

    private int _currentLevel;
    [NotCloned] private Tween _tweenTop;
    [NotCloned] private Tween _tweenBottom;
    [NotCloned] private Tween _tweenAlpha;
    private bool _isHasHandlers;

    [Inject]
    public ResizeScreenHandler? ResizeScreenHandler { get; set; }

    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            if (lblLevel is not null)
            {
                lblLevel.Text = string.Format(CultureInfo.InvariantCulture, _levelFormat, value);
            }
        }
    }

    public string LevelName
    {
        get => lblName?.Text ?? string.Empty;
        set => lblName?.Text = value;
    }

    /// <summary>The best stars of the level, or null to leave the row out.</summary>
    public void ShowStars(int? aStars)
    {
        stars?.SceneObject.SetActive(aStars is not null);
        stars?.Show(aStars ?? 0);
    }

    /// <summary>The coins shown in the top bar, or null to leave the row out.</summary>
    public void ShowCoins(int? aCoins)
    {
        coinsRow?.SceneObject.SetActive(aCoins is not null);
        lblCoins?.Text = aCoins?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public void ShowShopButton(bool aVisible) => btnShop?.SceneObject.SetActive(aVisible);

    /// <summary>The steering hint beside the tap hint, or the tap hint alone in the middle of the bar.</summary>
    public void ShowSteeringHint(bool aVisible)
    {
        if (tapToPlay is null || dragToMove is null)
        {
            return;
        }

        dragToMove.SceneObject.SetActive(aVisible);
        var at = tapToPlay.Transform.LocalPosition;
        tapToPlay.Transform.LocalPosition = at with { X = aVisible ? -dragToMove.Transform.LocalPosition.X : 0f };
    }

    public LobbyView Show()
    {
        AddHandlers();
        Active = true;
        var half = Widget!.Height / 2f;
        if (bottom is not null)
        {
            _tweenBottom.Kill();
            _tweenBottom = bottom.DoPosition(BottomHidden(half), BottomShown(half), 0.5f).SetEase(Ease.OutCubic);
        }

        if (top is not null)
        {
            _tweenTop.Kill();
            _tweenTop = top.DoPosition(TopHidden(half), TopShown(half), 0.5f).SetEase(Ease.OutCubic);
        }

        _tweenAlpha.Kill();
        _tweenAlpha = Widget!.DoAlpha(0f, 1f, 0.5f).SetEase(Ease.OutSine);
        return this;
    }

    public LobbyView Hide()
    {
        RemoveHandlers();
        var half = Widget!.Height / 2f;
        if (bottom is not null)
        {
            _tweenBottom.Kill();
            _tweenBottom = bottom.DoPosition(BottomHidden(half), 0.5f).SetEase(Ease.OutCubic);
        }

        if (top is not null)
        {
            _tweenTop.Kill();
            _tweenTop = top.DoPosition(TopHidden(half), 0.5f).SetEase(Ease.OutCubic);
        }

        _tweenAlpha.Kill();
        _tweenAlpha = Widget!.DoAlpha(0f, 0.5f).SetEase(Ease.OutCubic).OnComplete(() => Active = false);
        return this;
    }

    /// <summary>Puts the bottom bar 20 units above the lower edge and the top bar 10 units above the upper one; the arguments are not used.</summary>
    public void UpdateVisual(Vector2 aScreenSize, float aScale)
    {
        var half = Widget!.Height / 2f;
        bottom?.Transform.LocalPosition = BottomShown(half);
        top?.Transform.LocalPosition = TopShown(half);
    }

    public void AddHandlers()
    {
        if (_isHasHandlers || btnSettings is null)
        {
            return;
        }

        btnSettings.EventClick += SettingsHandler;
        btnShop?.EventClick += ShopHandler;
        _isHasHandlers = true;
    }

    public void RemoveHandlers()
    {
        if (!_isHasHandlers || btnSettings is null)
        {
            return;
        }

        btnSettings.EventClick -= SettingsHandler;
        btnShop?.EventClick -= ShopHandler;
        _isHasHandlers = false;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        TesInject.InjectMono(this);
        ResizeScreenHandler?.OnResizeEvent(UpdateVisual);
        UpdateVisual(Vector2.Zero, 1f);
    }

    private void SettingsHandler() => EventSettings?.Invoke();

    private void ShopHandler() => EventShop?.Invoke();

    private Vector3 BottomShown(float aHalf) => new(0f, -aHalf + (bottom!.Height / 2f) - 20f, 0f);

    private Vector3 BottomHidden(float aHalf) => new(0f, -aHalf - (bottom!.Height / 2f), 0f);

    private Vector3 TopShown(float aHalf) => new(0f, aHalf - (top!.Height / 2f) + 10f, 0f);

    private Vector3 TopHidden(float aHalf) => new(0f, aHalf + (top!.Height / 2f), 0f);
}
