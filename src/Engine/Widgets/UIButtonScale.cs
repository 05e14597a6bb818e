using System.Numerics;
using Engine.Tweening;

namespace Engine.Widgets;

/// <summary>
/// Scales a transform while the pointer hovers or presses the object. Disabling the
/// component stops it and puts the scale back.
/// </summary>
public sealed class UIButtonScale : Behaviour, IHoverHandler, IPressHandler
{
    private Transform? _tweenTarget;
    [NotCloned] private Vector3? _defaultScale;
    [NotCloned] private bool _isOver;
    [NotCloned] private Tween _tween;

    /// <summary>The transform that scales; the object's own unless set.</summary>
    public Transform TweenTarget
    {
        get => _tweenTarget ?? Transform;
        set
        {
            Restore();
            _tweenTarget = value;
        }
    }

    /// <summary>Scale while hovered, relative to the rest scale.</summary>
    public Vector3 Hover { get; set; } = new(1.1f);

    /// <summary>Scale while pressed, relative to the rest scale.</summary>
    public Vector3 Pressed { get; set; } = new(1.05f);

    /// <summary>Seconds each change of scale takes.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>Scales the target to <see cref="Hover"/> as the pointer comes over, back to rest as it leaves.</summary>
    public void OnHover(bool aIsOver)
    {
        _isOver = aIsOver;
        TweenTo(aIsOver ? Hover : Vector3.One);
    }

    /// <summary>Scales the target to <see cref="Pressed"/> while held, then back to hover or rest.</summary>
    public void OnPress(bool aIsDown) => TweenTo(aIsDown ? Pressed : _isOver ? Hover : Vector3.One);

    /// <summary>Stops the tween and puts the target's rest scale back.</summary>
    protected override void OnDisable() => Restore();

    private void TweenTo(Vector3 factor)
    {
        var target = TweenTarget;
        _defaultScale ??= target.LocalScale;
        _tween.Kill();
        _tween = target.TweenLocalScale(_defaultScale.Value * factor, Duration).SetEase(Ease.OutCubic);
    }

    private void Restore()
    {
        _tween.Kill();
        if (_defaultScale is { } scale)
        {
            TweenTarget.LocalScale = scale;
        }

        _defaultScale = null;
        _isOver = false;
    }
}
