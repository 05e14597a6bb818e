using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>An on/off switch of the settings screen: a tap asks for a change, the screen decides and sets the value.</summary>
public class SettingsToggle : UIElement
{
    public delegate void SettingsToggleDelegate(SettingsToggle aToggle);

    public event SettingsToggleDelegate? EventChange;

    public UISprite? sprBackground;
    public UISprite? sprIcon;
    public UISprite? sprToggle;
    public StateItem[] states = [];

    private UIButtonTrigger? _trigger;
    private bool _value;
    [NotCloned] private Tween _tweenBackgroundAlpha;
    [NotCloned] private Tween _tweenTogglePosition;

    public enum State
    {
        On = 0,
        Off = 1,
    }

    /// <summary>The switch's position; setting it redraws without animation.</summary>
    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            UpdateVisual(false);
        }
    }

    /// <summary>Sets the switch and slides the knob over.</summary>
    public void SetValue(bool aValue)
    {
        _value = aValue;
        UpdateVisual(true);
    }

    public void UpdateVisual(bool aAnimate)
    {
        var item = GetState(_value ? State.On : State.Off);
        sprIcon?.SpriteName = item.iconSpriteName ?? string.Empty;
        var knob = new Vector3(item.togglePosition, -2f, 0f);
        if (!aAnimate)
        {
            sprBackground?.Alpha = item.backgroundAlpha;
            sprToggle?.Transform.LocalPosition = knob;
            return;
        }

        _tweenBackgroundAlpha.Kill();
        _tweenTogglePosition.Kill();
        if (sprBackground is not null)
        {
            _tweenBackgroundAlpha = sprBackground.DoAlpha(item.backgroundAlpha, 0.25f).SetIgnoreTimeScale();
        }

        if (sprToggle is not null)
        {
            _tweenTogglePosition = sprToggle.DoPosition(knob, 0.25f).SetEase(Ease.OutSine).SetIgnoreTimeScale();
        }
    }

    /// <summary>The first state item for <paramref name="aState"/>, or an all-zero one when there is none.</summary>
    public StateItem GetState(State aState)
    {
        foreach (var item in states)
        {
            if (item.state == aState)
            {
                return item;
            }
        }

        return default;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _trigger = GetComponent<UIButtonTrigger>();
        _trigger?.EventClick += ClickHandler;
    }

    protected override void OnDestroy()
    {
        _trigger?.EventClick -= ClickHandler;
    }

    private void ClickHandler() => EventChange?.Invoke(this);

    /// <summary>How the switch looks in one state.</summary>
    public struct StateItem
    {
        public State state;
        public float togglePosition;
        public float backgroundAlpha;
        public string? iconSpriteName;
    }
}
