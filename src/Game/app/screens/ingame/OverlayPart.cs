using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>One part of the in-game top row: it slides down into place and fades in, or slides up and fades out.</summary>
public abstract class OverlayPart : UIElement
{
    /// <summary>How far above its place a part starts and ends its slide.</summary>
    public static readonly Vector3 OutOffset = new(0f, 60f, 0f);

    public UIWidget? container;

    [NotCloned] private Tween _tweenPosition;
    [NotCloned] private Tween _tweenAlpha;

    /// <summary>Slides the part in or out; a part slid out is deactivated when its fade ends.</summary>
    public void Show(bool aVisible)
    {
        if (container is null)
        {
            return;
        }

        _tweenPosition.Kill();
        _tweenAlpha.Kill();
        if (aVisible)
        {
            Active = true;
            _tweenPosition = container.DoPosition(OutOffset, Vector3.Zero, 0.25f).SetEase(Ease.OutSine);
            _tweenAlpha = container.DoAlpha(0f, 1f, 0.25f).SetEase(Ease.OutSine);
        }
        else
        {
            SlidingOut();
            _tweenPosition = container.DoPosition(OutOffset, 0.25f).SetEase(Ease.InSine);
            _tweenAlpha = container.DoAlpha(0f, 0.25f).SetEase(Ease.InSine).OnComplete(() => Active = false);
        }
    }

    /// <summary>Called as the part starts sliding out, while it still shows.</summary>
    protected virtual void SlidingOut()
    {
    }
}
