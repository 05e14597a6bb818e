using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// A one-line notice that rises into view, holds and leaves by itself in 1.75 s, in real time when
/// raised over a paused game. A notice asked for while one runs is not shown anew; its text
/// replaces the running one's.
/// </summary>
public class PopupNotifyView : UIElement
{
    private const float FadeDuration = 0.25f;
    private const float RiseDuration = 1.5f;
    private static readonly Vector3 _risesFrom = new(0f, -100f, 0f);
    private static readonly Vector3 _leavesTo = new(0f, 25f, 0f);

    public UILabel? description;

    /// <summary>The smaller line under the description; hidden when there is none.</summary>
    public UILabel? tip;

    /// <summary>What moves and fades.</summary>
    public UIWidget? container;

    private bool _isAnimate;
    private bool _isRealTime;
    [NotCloned] private Tween _tweenAlpha;
    [NotCloned] private Tween _tweenPosition;
    private Action? _risen;
    private Action? _faded;

    public event PopupNotifyViewDelegate? EventComplete;

    public bool IsRunning => _isAnimate;

    public PopupNotifyView Show()
    {
        if (_isAnimate || container is null)
        {
            return this;
        }

        _tweenAlpha.Kill();
        _tweenPosition.Kill();
        _risen ??= Leave;

        // Over a paused game (a screen opened from the pause panel) game time stands still.
        _isRealTime = Time.TimeScale <= 0f;
        _tweenAlpha = container.DoAlpha(0f, 1f, FadeDuration).SetEase(Ease.OutSine).SetIgnoreTimeScale(_isRealTime);
        _tweenPosition = container.DoPosition(_risesFrom, Vector3.Zero, RiseDuration).SetIgnoreTimeScale(_isRealTime).OnComplete(_risen);
        _isAnimate = true;
        return this;
    }

    /// <summary>A notice leaves by itself; there is nothing to hide.</summary>
    public PopupNotifyView Hide() => this;

    public PopupNotifyView SetDescription(string aValue, string aTip = "")
    {
        description?.Text = aValue;
        var hasTip = aTip.Length > 0;
        description?.Transform.LocalPosition = new Vector3(0f, hasTip ? PopupNotifyViewTemplate.DescriptionRaise : 0f, 0f);
        if (tip is not null)
        {
            tip.Text = aTip;
            tip.SceneObject.SetActive(hasTip);
        }

        return this;
    }

    private void Leave()
    {
        _faded ??= Finish;
        _tweenPosition = container!.DoPosition(_leavesTo, FadeDuration).SetEase(Ease.InSine).SetIgnoreTimeScale(_isRealTime);
        _tweenAlpha = container!.DoAlpha(0f, FadeDuration).SetIgnoreTimeScale(_isRealTime).OnComplete(_faded);
    }

    private void Finish()
    {
        _isAnimate = false;
        EventComplete?.Invoke();
    }
}
