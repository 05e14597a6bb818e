using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Widgets;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// One health bar: the fill shows the value at once, a trailing fill catches up along a curve,
/// and a player's bar below a fifth of its maximum blinks its background.
/// </summary>
public class HealthBarItem : UIElement
{
    public int offset = 16;
    public float width = 168f;
    public UISprite? background;
    public UISprite? fill;
    public UISprite? previousFill;
    public float fillDuration = 0.25f;
    public AnimationCurve fillCurve = new();
    public float activateBlinkPercent = 0.2f;
    public float blinkInterval = 0.25f;
    public Color defaultColor = Color.White;
    public Color[] blinkColors = [];
    public VisualItem[] visuals = [];

    private HealthBarKind _kind;
    private float _value = 1f;
    private float _visualValue = 1f;
    private float _prevValue = 1f;
    private float _maxValue = 1f;
    private float _time;
    private bool _isAnimate;
    private float _blinkInterval;
    private int _blinkIndex;
    private bool _isBlink;

    public HealthBarKind Kind => _kind;

    public bool IsBlinking => _isBlink;

    public Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            UpdateVisual();
        }
    }

    /// <summary>Sets the value at once, the trailing fill included.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = _visualValue = Clamp(value);
            _isBlink = IsLow(_value);
            UpdateVisual();
        }
    }

    /// <summary>
    /// Gives the bar the look of <paramref name="aKind"/>. A reused bar may still hold a low value
    /// of its last owner, so whether it blinks is decided again for the new kind.
    /// </summary>
    public void SetKind(HealthBarKind aKind)
    {
        _kind = aKind;
        _isBlink = IsLow(_value);
        foreach (var visual in visuals)
        {
            if (visual.kind == aKind)
            {
                background?.Color = defaultColor;
                fill?.SpriteName = visual.spriteName;
                break;
            }
        }

        UpdateVisual();
    }

    /// <summary>
    /// Whether the bar already shows <paramref name="aValue"/> as it would hold it: a value past
    /// either end counts as that end, so feeding it every frame does not restart the trail.
    /// </summary>
    public bool Shows(float aValue) => Clamp(aValue) == _value;

    /// <summary>Shows the value at once and lets the trailing fill follow over <see cref="fillDuration"/>.</summary>
    public void SetValue(float aValue)
    {
        var value = Clamp(aValue);
        _isBlink = IsLow(value);
        _prevValue = _value;
        _value = value;
        _time = 0f;
        _isAnimate = true;
        UpdateVisual();
    }

    public void UpdateVisual()
    {
        fill?.Width = offset + MathF.Round(width * Fraction(_value));
        previousFill?.Width = offset + MathF.Round(width * Fraction(_visualValue));
        if (!_isBlink)
        {
            background?.Color = defaultColor;
        }
    }

    protected override void OnUpdate()
    {
        var deltaTime = Time.DeltaTime;
        if (_isAnimate)
        {
            _time += deltaTime;
            _visualValue = TesMath.Lerp(_prevValue, _value, fillCurve.Evaluate(_time / fillDuration));
            _isAnimate = _time < fillDuration;
            UpdateVisual();
        }

        // Without colours to cycle through there is nothing to blink.
        if (!_isBlink || blinkColors.Length == 0)
        {
            return;
        }

        _blinkInterval += deltaTime;
        if (_blinkInterval > blinkInterval)
        {
            _blinkIndex = (_blinkIndex + 1) % blinkColors.Length;
            background?.Color = blinkColors[_blinkIndex];
            _blinkInterval = 0f;
        }
    }

    // A value past either end would draw a bar narrower than its caps or wider than its frame.
    private float Clamp(float aValue) => Math.Clamp(aValue, 0f, Math.Max(0f, _maxValue));

    private float Fraction(float aValue) => _maxValue > 0f ? aValue / _maxValue : 0f;

    private bool IsLow(float aValue) => _kind == HealthBarKind.Player && Fraction(aValue) < activateBlinkPercent;
}
