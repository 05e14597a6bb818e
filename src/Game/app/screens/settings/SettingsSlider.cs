using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// A slider of the settings screen: a press or a drag along its track moves the knob to the finger and sets the value,
/// 0 at the left end to 1 at the right. The screen hears each change as it happens and the value to keep when the
/// finger lifts.
/// </summary>
public class SettingsSlider : UIElement, IPressHandler, IDragHandler
{
    public delegate void SettingsSliderDelegate(SettingsSlider aSlider);

    /// <summary>The value moved under the finger.</summary>
    public event SettingsSliderDelegate? EventChange;

    /// <summary>The finger lifted: the value is the one to keep.</summary>
    public event SettingsSliderDelegate? EventRelease;

    public UISprite? sprFill;
    public UISprite? sprKnob;
    public float trackWidth = 300f;

    private float _value;

    /// <summary>The slider's value, 0 to 1; setting it moves the knob without telling the screen.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            UpdateVisual();
        }
    }

    public void OnPress(bool aIsDown)
    {
        if (aIsDown)
        {
            Follow(UICamera.CurrentTouchPosition);
        }
        else
        {
            EventRelease?.Invoke(this);
        }
    }

    public void OnDrag(Vector2 aDelta) => Follow(UICamera.CurrentTouchPosition);

    private void Follow(Vector2 aScreen)
    {
        if (GetComponentInParent<UIRoot>() is not { } root)
        {
            return;
        }

        var local = Transform.InverseTransformPoint(root.ScreenToWorld(aScreen));
        var value = Math.Clamp((local.X / trackWidth) + 0.5f, 0f, 1f);
        if (value != _value)
        {
            Value = value;
            EventChange?.Invoke(this);
        }
    }

    private void UpdateVisual()
    {
        var left = -trackWidth / 2f;
        if (sprFill is not null)
        {
            sprFill.Width = MathF.Max(1f, trackWidth * _value);
            sprFill.Transform.LocalPosition = new Vector3(left + (sprFill.Width / 2f), 0f, 0f);
        }

        sprKnob?.Transform.LocalPosition = new Vector3(left + (trackWidth * _value), 0f, 0f);
    }
}
