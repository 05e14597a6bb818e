using Engine;
using Engine.Tweening;

namespace Vornex;

/// <summary>
/// The full-screen cover drawn over every level change: it fades in, covers, and fades out,
/// with one-shot callbacks for the next completed fade of each kind. The last request wins.
/// </summary>
public class TransitionView : UIElement
{
    private const float FadeDuration = 0.25f;

    public PreloaderView? preloader;

    private TransitionDelegate? _showFinishCallback;
    private TransitionDelegate? _hideFinishCallback;
    [NotCloned] private Tween _tweenAlpha;
    private Action? _showCompleted;
    private Action? _hideCompleted;

    public event TransitionDelegate? EventShowComplete;

    public event TransitionDelegate? EventHideComplete;

    /// <summary>
    /// Fades the cover in after <paramref name="aDelay"/> seconds. From hidden it starts
    /// transparent at once; a cover already on screen fades on from where it stands, so a
    /// second request never flashes the level through.
    /// </summary>
    public TransitionView Show(float aDelay)
    {
        _tweenAlpha.Kill();
        if (!Active)
        {
            Alpha = 0f;
        }

        Active = true;
        _showCompleted ??= ShowCompleted;
        _tweenAlpha = Widget!.DoAlpha(1f, FadeDuration).SetDelay(aDelay).SetEase(Ease.OutCubic).OnComplete(_showCompleted);
        return this;
    }

    public TransitionView Hide()
    {
        _tweenAlpha.Kill();
        _hideCompleted ??= HideCompleted;
        _tweenAlpha = Widget!.DoAlpha(0f, FadeDuration).SetEase(Ease.OutCubic).OnComplete(_hideCompleted);
        return this;
    }

    /// <summary>Covers the screen at once, stopping any fade; no event, no callback.</summary>
    public TransitionView ShowImmediately()
    {
        _tweenAlpha.Kill();
        Active = true;
        Alpha = 1f;
        return this;
    }

    public TransitionView OnShowComplete(TransitionDelegate aCallback)
    {
        _showFinishCallback = aCallback;
        return this;
    }

    public TransitionView OnHideComplete(TransitionDelegate aCallback)
    {
        _hideFinishCallback = aCallback;
        return this;
    }


    private void ShowCompleted()
    {
        EventShowComplete?.Invoke();
        OneShot.Take(ref _showFinishCallback)?.Invoke();
    }

    private void HideCompleted()
    {
        Active = false;
        EventHideComplete?.Invoke();
        OneShot.Take(ref _hideFinishCallback)?.Invoke();
    }
}
