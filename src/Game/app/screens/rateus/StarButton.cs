/*
 * Shows one star's selected state and passes its taps on. A tap travels from the trigger through
 * ClickHandler to EventClick and changes nothing here; the star only pops in or out when a caller
 * passes the new state to SetActivity, which compares it with IsSelected to choose the animation.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>One star of the rate-us row: an empty star with a gold one that pops in when selected.</summary>
public class StarButton : UIElement
{
    public delegate void StarButtonDelegate(int aIndex);

    public event StarButtonDelegate? EventClick;

    public UISprite? sprBackground;
    public UISprite? sprStar;

    private UIButtonTrigger? _trigger;
    [NotCloned] private Tween _tweenScale;
    [NotCloned] private Tween _tweenAlpha;

    /// <summary>The star's place in the row, 0 to 4.</summary>
    public int Index { get; set; }

    public bool IsSelected { get; private set; }

    /// <summary>Pops the gold star in (selected) or out.</summary>
    public void SetActivity(bool aActivity)
    {
        // Selecting a star that is already selected matches no branch, so the pop does not replay.
        if (sprStar is not null && aActivity && !IsSelected)
        {
            sprStar.SceneObject.SetActive(true);
            _tweenAlpha.Kill();
            _tweenAlpha = sprStar.DoAlpha(0f, 1f, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            // Stops a running pop first, so two tweens never drive the same scale.
            _tweenScale.Kill();
            _tweenScale = sprStar.DoScale(Vector3.Zero, Vector3.One, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
        else if (sprStar is not null && !aActivity && IsSelected)
        {
            var star = sprStar;
            _tweenAlpha.Kill();
            _tweenAlpha = star.DoAlpha(1f, 0f, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            _tweenScale.Kill();
            // The gold star stays active until it has shrunk, or the pop-out would not be seen.
            _tweenScale = star.DoScale(Vector3.One, Vector3.Zero, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale().OnComplete(() => star.SceneObject.SetActive(false));
        }
        else if (sprStar is not null && !aActivity)
        {
            // Already unselected: hidden at once, without a tween.
            sprStar.SceneObject.SetActive(false);
        }

        IsSelected = aActivity;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _trigger = GetComponent<UIButtonTrigger>();
        _trigger?.EventClick += ClickHandler;
    }

    protected override void OnDestroy() => _trigger?.EventClick -= ClickHandler;

    private void ClickHandler() => EventClick?.Invoke(Index);
}
