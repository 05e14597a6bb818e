using System.Numerics;

namespace Engine.Canvas;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle that stretches from
/// the left and a handle that rides at the value. Dragging on it sets the value when
/// <see cref="Interactable"/> is on.
/// </summary>
public sealed class CanvasSlider : Behaviour, ICanvasPointerDownHandler, ICanvasDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private CanvasRect? _fillRect;
    private CanvasRect? _handleRect;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Whether pressing and dragging set the value; code may set it either way.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The value at the left end; changing it clamps <see cref="Value"/> again.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    /// <summary>The value at the right end; changing it clamps <see cref="Value"/> again.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = _maxValue >= _minValue ? Math.Clamp(value, _minValue, _maxValue) : _minValue;
            var changed = clamped != _value;
            _value = clamped;
            UpdateVisuals();
            if (changed)
            {
                ValueChanged?.Invoke(clamped);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;

    /// <summary>The rectangle that fills from the left up to the value.</summary>
    public CanvasRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value.</summary>
    public CanvasRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value at the pointer's place across the slider's width.</summary>
    public void OnPointerDown(CanvasPointerEvent eventData) => SetFromPointer(eventData.Position);

    /// <summary>Sets the value at the pointer's place across the slider's width.</summary>
    public void OnDrag(CanvasPointerEvent eventData) => SetFromPointer(eventData.Position);

    private void SetFromPointer(Vector2 screen)
    {
        if (!Interactable || GetComponent<CanvasRect>() is not { } own)
        {
            return;
        }

        var rect = own.ScreenRect;
        var fraction = rect.Width > 0f ? Math.Clamp((screen.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Value = _minValue + ((_maxValue - _minValue) * fraction);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = fraction };
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = fraction };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = fraction };
        }
    }
}
