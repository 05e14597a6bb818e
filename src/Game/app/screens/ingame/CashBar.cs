using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>The coin counter of the in-game overlay: it counts smoothly up (or down) to a new value.</summary>
public class CashBar : OverlayPart
{
    /// <summary>Differences up to this size are no change at all.</summary>
    public const float ValueTolerance = 0.00001f;

    /// <summary>Within this distance of its target the count jumps to it.</summary>
    public const float SnapDistance = 0.5f;

    public UILabel? label;

    /// <summary>The fraction of the remaining way the count covers per second.</summary>
    public float animateSpeed;

    private float _currentValue;
    private float _displayValue;
    private bool _isAnimate;
    private int _shownNumber = int.MinValue;

    /// <summary>The target the count runs to; setting it starts the count.</summary>
    public float Value
    {
        get => _currentValue;
        set
        {
            if (MathF.Abs(value - _currentValue) <= ValueTolerance)
            {
                return;
            }

            _currentValue = value;
            _isAnimate = true;
        }
    }

    /// <summary>The number shown now.</summary>
    public float DisplayValue => _displayValue;

    public bool IsAnimating => _isAnimate;

    /// <summary>Shows <paramref name="aValue"/> at once, as the target and the shown number.</summary>
    public void SetValue(float aValue)
    {
        _displayValue = _currentValue = aValue;
        WriteLabel();
    }

    /// <summary>A count still running lands on its target: the last number seen is the true one.</summary>
    protected override void SlidingOut()
    {
        if (_isAnimate)
        {
            _isAnimate = false;
            SetValue(_currentValue);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isAnimate)
        {
            return;
        }

        _displayValue = CatchUp.Step(_displayValue, _currentValue, animateSpeed * Time.DeltaTime);
        if (MathF.Abs(_displayValue - _currentValue) <= SnapDistance)
        {
            _displayValue = _currentValue;
            _isAnimate = false;
        }

        WriteLabel();
    }

    /// <summary>Writes the label only when the whole number changes, so a running count makes one text per step of the number.</summary>
    private void WriteLabel()
    {
        var number = (int)MathF.Round(_displayValue, MidpointRounding.AwayFromZero);
        if (label is null || number == _shownNumber)
        {
            return;
        }

        _shownNumber = number;
        label.SetNumber(number);
    }
}
