using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// Turns a toolkit button into five plain events (over, out, down, up, click), with its own
/// press feedback, a disabled look (half alpha, no events) and a loading look (preloader shown,
/// icon hidden). Its own scale feedback replaces the toolkit's colour animation.
/// </summary>
public class UIButtonTrigger : Behaviour, IHoverHandler, IPressHandler, IClickHandler
{
    private const string Tag = "[ButtonTrigger]";
    private const float PressedScale = 0.9f;
    private const float PressDuration = 0.1f;
    private const float ReleaseDuration = 0.25f;
    private const float DisabledAlpha = 0.5f;

    /// <summary>Press feedback on or off.</summary>
    public bool isAnimate = true;

    /// <summary>Where <see cref="Caption"/> is written.</summary>
    public UILabel? label;

    /// <summary>Shown while loading.</summary>
    public PreloaderView? preloader;

    /// <summary>Hidden while loading.</summary>
    public UISprite? icon;

    [NotCloned] private Tween _tween;
    private bool _isActive = true;
    private bool _isDisabled;
    private bool _isLoading;
    protected Transform? _t;
    protected UIWidget? _widget;
    protected bool _isInitialized;

    public event TriggerDelegate? EventOver;

    public event TriggerDelegate? EventOut;

    public event TriggerDelegate? EventDown;

    public event TriggerDelegate? EventUp;

    public event TriggerDelegate? EventClick;

    public bool IsLoading
    {
        get => _isLoading;
        set
        {
            _isLoading = value;
            ApplyVisualState();
        }
    }

    public bool IsDisabled
    {
        get => _isDisabled;
        set
        {
            Initialize();
            _isDisabled = value;
            ApplyVisualState();
        }
    }

    /// <summary>The own widget's alpha; 0 without a widget.</summary>
    public float Alpha
    {
        get
        {
            Initialize();
            return _widget?.Alpha ?? 0f;
        }

        set
        {
            Initialize();
            _widget?.Alpha = value;
        }
    }

    /// <summary>The x component of the local scale; setting it scales all three axes.</summary>
    public float Scale
    {
        get
        {
            Initialize();
            return _t!.LocalScale.X;
        }

        set
        {
            Initialize();
            _t!.LocalScale = new Vector3(value);
        }
    }

    public UIWidget? Widget
    {
        get
        {
            Initialize();
            return _widget;
        }
    }

    public bool Active
    {
        get => _isActive;
        set
        {
            _isActive = value;
            SceneObject.SetActive(value);
        }
    }

    /// <summary>The text of <see cref="label"/>; writing it without a label only warns.</summary>
    public string Caption
    {
        get => label?.Text ?? string.Empty;
        set
        {
            if (label is null)
            {
                A.Warning("Button `" + Name + "` has no assigned label!", Tag);
                return;
            }

            label.Text = value;
        }
    }

    public virtual void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _t = Transform;
        _widget = GetComponent<UIWidget>();
        GetComponent<UIButton>()?.TweenTarget = null;
    }

    public void OnHover(bool aIsOver)
    {
        if (_isDisabled)
        {
            return;
        }

        // Only a hover-in that someone listens to counts as "over"; anything else is "out".
        if (aIsOver && EventOver is not null)
        {
            EventOver();
        }
        else if (!aIsOver)
        {
            EventOut?.Invoke();
        }
    }

    public void OnPress(bool aIsDown)
    {
        if (_isDisabled)
        {
            return;
        }

        if (isAnimate)
        {
            TweenScale(aIsDown ? PressedScale : 1f, aIsDown ? PressDuration : ReleaseDuration);
        }

        if (aIsDown)
        {
            EventDown?.Invoke();
        }
        else
        {
            EventUp?.Invoke();
        }
    }

    public void OnClick()
    {
        if (!_isDisabled)
        {
            EventClick?.Invoke();
        }
    }

    protected override void OnAwake() => Initialize();

    private void TweenScale(float aScale, float aDuration)
    {
        Initialize();
        _tween.Kill();
        _tween = _t!.TweenLocalScale(new Vector3(aScale), aDuration).SetEase(Ease.OutCubic);
    }

    private void ApplyVisualState()
    {
        Initialize();
        _widget?.Alpha = _isDisabled ? DisabledAlpha : 1f;
        GetComponent<UIButtonScale>()?.Enabled = !_isDisabled;
        preloader?.SceneObject.SetActive(_isLoading);
        icon?.SceneObject.SetActive(!_isLoading);

        // A disabled button hears no release, so a press held meanwhile is let go here.
        if (_isDisabled && isAnimate && _t!.LocalScale != Vector3.One)
        {
            TweenScale(1f, ReleaseDuration);
        }
    }
}
