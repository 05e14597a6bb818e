using Engine.Tweening;

namespace Engine.Widgets;

/// <summary>
/// A button of the toolkit: clicks raise <see cref="Clicked"/>, and hover and press tint the
/// colour of its tween target (the widget on its own object unless set; clear it with
/// <c>TweenTarget = null</c> to turn the colour animation off). Tints multiply the target's
/// colour as it was before the first animation.
/// </summary>
public sealed class UIButton : Behaviour, IHoverHandler, IPressHandler, IClickHandler
{
    private UIWidget? _tweenTarget;
    private bool _isTweenTargetSet;
    private bool _isEnabled = true;
    [NotCloned] private Color? _defaultColor;
    [NotCloned] private bool _isOver;
    [NotCloned] private Tween _tween;
    [NotCloned] private Color _fromColor;
    [NotCloned] private Color _toColor;
    [NotCloned] private float _blend;

    /// <summary>Raised when the button is clicked while <see cref="IsEnabled"/>.</summary>
    public event Action? Clicked;

    /// <summary>Multiplies the target's resting colour while the pointer is over the button.</summary>
    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>Multiplies the target's resting colour while the button is held down.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Multiplies the target's resting colour while the button is not <see cref="IsEnabled"/>.</summary>
    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Seconds each colour change takes.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>The widget whose colour animates; none turns the animation off.</summary>
    public UIWidget? TweenTarget
    {
        get => _isTweenTargetSet ? _tweenTarget : GetComponent<UIWidget>();
        set
        {
            _tween.Kill();
            _tweenTarget = value;
            _isTweenTargetSet = true;
            _defaultColor = null;
        }
    }

    /// <summary>A disabled button shows its disabled tint and raises no clicks.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            TweenTo(value ? Color.White : DisabledTint);
        }
    }

    /// <summary>Blends the target to <see cref="HoverTint"/> as the pointer comes over, back to rest as it leaves.</summary>
    public void OnHover(bool aIsOver)
    {
        _isOver = aIsOver;
        if (_isEnabled)
        {
            TweenTo(aIsOver ? HoverTint : Color.White);
        }
    }

    /// <summary>Blends the target to <see cref="PressedTint"/> while held, then back to hover or rest.</summary>
    public void OnPress(bool aIsDown)
    {
        if (_isEnabled)
        {
            TweenTo(aIsDown ? PressedTint : _isOver ? HoverTint : Color.White);
        }
    }

    /// <summary>Raises <see cref="Clicked"/> when the button is <see cref="IsEnabled"/>.</summary>
    public void OnClick()
    {
        if (_isEnabled)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Stops the colour blend where it is.</summary>
    protected override void OnDisable() => _tween.Kill();

    private void TweenTo(Color tint)
    {
        if (TweenTarget is not { } target)
        {
            return;
        }

        _defaultColor ??= target.Color;
        _fromColor = target.Color;
        _toColor = _defaultColor.Value * tint;
        _blend = 0f;
        _tween.Kill();
        _tween = Tweens.To(this, static b => b._blend, static (b, v) => b.Blend(v), 1f, Duration);
    }

    /// <summary>Moves the target's colour, not its alpha, which fades of the view may be animating.</summary>
    private void Blend(float progress)
    {
        _blend = progress;
        if (TweenTarget is { } target)
        {
            target.Color = Color.LerpUnclamped(_fromColor, _toColor, progress) with { a = target.Alpha };
        }
    }
}
