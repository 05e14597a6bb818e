using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// A screen over the game: a dimming background, a title bar sliding in from the top and a panel
/// that grows into view. Its tweens run in real time, so it works over a paused game too.
/// </summary>
public abstract class ModalView : UIElement
{
    /// <summary>How dark the background dims the game.</summary>
    public const float BackgroundAlpha = 0.75f;

    public UIWidget? top;
    public UIWidget? popup;
    public UISprite? background;

    private bool _isHasHandlers;
    private TouchArea? _blocker;
    [NotCloned] private Tween _tweenBgAlpha;
    [NotCloned] private Tween _tweenTopPosition;
    [NotCloned] private Tween _tweenTopAlpha;
    [NotCloned] private Tween _tweenPopupAlpha;
    [NotCloned] private Tween _tweenPopupScale;

    [Inject]
    public ResizeScreenHandler? ResizeScreenHandler { get; set; }

    /// <summary>The button shown in full whenever the screen opens.</summary>
    protected abstract UIButtonTrigger? MainButton { get; }

    /// <summary>Where the keyboard's focus starts when the screen opens: its main button.</summary>
    public UIButtonTrigger? FocusStart => MainButton;

    /// <summary>How dark this screen dims the game.</summary>
    protected virtual float DimAlpha => BackgroundAlpha;

    /// <summary>Places the title bar 10 units above the view's upper edge; the arguments are not used.</summary>
    public void UpdateVisual(Vector2 aScreenSize, float aScale) => top?.Transform.LocalPosition = TopShown;

    /// <summary>Opens the screen: the background dims, the panel grows in, the title bar slides down.</summary>
    public void Show()
    {
        AttachHandlers();
        Active = true;
        _blocker?.Enabled = true;
        if (MainButton is { } button)
        {
            button.Alpha = 1f;
            button.Active = true;
        }

        Restart(ref _tweenBgAlpha, background?.DoAlpha(0f, DimAlpha, 0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenPopupAlpha, popup?.DoAlpha(0f, 1f, 0.25f).SetDelay(0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenPopupScale, popup?.DoScale(new Vector3(0.5f), Vector3.One, 0.25f).SetDelay(0.25f).SetEase(Ease.OutBack));
        Restart(ref _tweenTopAlpha, top?.DoAlpha(0f, 1f, 0.5f).SetDelay(0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenTopPosition, top?.DoPosition(TopHidden, TopShown, 0.5f).SetEase(Ease.OutCubic));
    }

    /// <summary>Closes the screen; it deactivates once the title bar has slid away.</summary>
    public void Hide()
    {
        DetachHandlers();

        // What lies below takes touches again while the screen fades away.
        _blocker?.Enabled = false;
        Restart(ref _tweenBgAlpha, background?.DoAlpha(0f, 0.25f).SetDelay(0.1f).SetEase(Ease.InSine));
        Restart(ref _tweenPopupAlpha, popup?.DoAlpha(0f, 0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenPopupScale, popup?.DoScale(new Vector3(0.5f), 0.25f).SetEase(Ease.InSine));
        Restart(ref _tweenTopAlpha, top?.DoAlpha(0f, 0.25f).SetDelay(0.1f).SetEase(Ease.InSine));
        Restart(ref _tweenTopPosition, top?.DoPosition(TopHidden, 0.5f).SetDelay(0.1f).SetEase(Ease.InCubic).OnComplete(() => Active = false));
    }

    /// <summary>Fades a secondary button in (activating it first) or out (deactivating it after).</summary>
    protected static void FadeButton(UIButtonTrigger? aButton, bool aVisible, ref Tween aTween)
    {
        if (aButton is null)
        {
            return;
        }

        aTween.Kill();
        if (aVisible)
        {
            aButton.Active = true;
            aTween = aButton.DoAlpha(0f, 1f, 0.25f).SetEase(Ease.OutSine).SetIgnoreTimeScale();
        }
        else
        {
            aTween = aButton.DoAlpha(0f, 0.25f).SetEase(Ease.InSine).SetIgnoreTimeScale().OnComplete(() => aButton.Active = false);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        TesInject.InjectMono(this);
        _blocker = background?.GetComponent<TouchArea>();
        ResizeScreenHandler?.OnResizeEvent(UpdateVisual);
        UpdateVisual(Vector2.Zero, 1f);
    }

    /// <summary>Listens to the screen's buttons; called once per opening.</summary>
    protected abstract void AddHandlers();

    protected abstract void RemoveHandlers();

    private void AttachHandlers()
    {
        if (!_isHasHandlers)
        {
            AddHandlers();
            _isHasHandlers = true;
        }
    }

    private void DetachHandlers()
    {
        if (_isHasHandlers)
        {
            RemoveHandlers();
            _isHasHandlers = false;
        }
    }

    private static void Restart(ref Tween aSlot, Tween? aTween)
    {
        aSlot.Kill();
        aSlot = aTween?.SetIgnoreTimeScale() ?? default;
    }

    private Vector3 TopShown => new(0f, (Widget!.Height / 2f) - ((top?.Height ?? 0f) / 2f) + 10f, 0f);

    private Vector3 TopHidden => new(0f, (Widget!.Height / 2f) + ((top?.Height ?? 0f) / 2f), 0f);
}
