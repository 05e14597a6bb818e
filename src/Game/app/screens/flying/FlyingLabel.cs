using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>A short text over a point of the 3D world that pops up, rises and fades.</summary>
public class FlyingLabel : UIElement
{
    public const string ValueFormat = "{0}{1}{2}";

    private static readonly CompositeFormat _valueFormat = CompositeFormat.Parse(ValueFormat);

    public string kind = nameof(LabelKind.Default);
    public float initialLifeTime = 1f;

    /// <summary>How fast the label rises, in overlay units per second.</summary>
    public float flyingSpeed = 10f;

    public string prefix = string.Empty;
    public string postfix = string.Empty;

    private UILabel? _label;
    private int _value;
    [NotCloned] private Tween _tweenAlpha;
    [NotCloned] private Tween _tweenScale;

    public float LifeTime { get; set; }

    public bool IsVisible { get; private set; }

    public bool IsFree { get; private set; } = true;

    public Vector3 WorldPosition { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            Caption = string.Format(CultureInfo.InvariantCulture, _valueFormat, prefix, value, postfix);
        }
    }

    public string Caption
    {
        get => _label?.Text ?? string.Empty;
        set => _label?.Text = value;
    }

    /// <summary>Pops the label up for a full life time, from wherever its fades stood.</summary>
    public void Show()
    {
        IsVisible = true;
        IsFree = false;
        LifeTime = initialLifeTime;
        _tweenAlpha.Kill();
        _tweenAlpha = Widget!.DoAlpha(0f, 1f, 0.5f).SetEase(Ease.OutCirc);
        _tweenScale.Kill();
        _tweenScale = Widget!.DoScale(Vector3.Zero, Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Frees the label and fades it out; until the fade ends it can still be revived.</summary>
    public void Hide()
    {
        IsFree = true;
        _tweenAlpha.Kill();
        _tweenAlpha = Widget!.DoAlpha(0f, 1f).SetEase(Ease.InCubic).OnComplete(Vanish);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _label = GetComponent<UILabel>();
        IsFree = true;
    }

    private void Vanish()
    {
        Active = false;
        IsVisible = false;
    }
}
