/*
 * Relays the settings widgets' events to whoever drives the screen, and stores no setting itself.
 * A tap on a switch goes from the widget's EventChange through a private handler to the matching
 * event here; the controller then flips the stored value and sets the switch it was handed.
 * Widgets left null are skipped.
 */
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

public delegate void SettingsViewDelegate();

/// <summary>The settings screen: the version, the sound and vibration switches, the volume slider, "rate us", and a hidden restore-purchases button.</summary>
public class SettingsView : ModalView
{
    public event SettingsViewDelegate? EventClose;

    public event SettingsViewDelegate? EventRestorePurchases;

    public event SettingsViewDelegate? EventRateUs;

    /// <summary>
    /// Carries the switch because it has not moved yet: the listener sets its new position.
    /// </summary>
    public event SettingsToggle.SettingsToggleDelegate? EventToggleSounds;

    public event SettingsToggle.SettingsToggleDelegate? EventToggleVibro;

    public event SettingsSlider.SettingsSliderDelegate? EventVolumeChange;

    /// <summary>
    /// Raised at every lift of the finger, even when the value did not change.
    /// </summary>
    public event SettingsSlider.SettingsSliderDelegate? EventVolumeRelease;

    public UILabel? lblVersion;
    public UIButtonTrigger? btnClose;
    public UIButtonTrigger? btnRestorePurchases;
    public UIButtonTrigger? btnRateUs;
    public SettingsToggle? toggleSounds;
    public SettingsToggle? toggleVibro;
    public SettingsSlider? sliderVolume;

    /// <summary>
    /// Handed over by ref, so the running fade is remembered from one call to the next.
    /// </summary>
    [NotCloned] private Tween _tweenRestorePurchases;

    protected override UIButtonTrigger? MainButton => btnClose;

    public void ShowRestorePurchases(bool aVisible) => FadeButton(btnRestorePurchases, aVisible, ref _tweenRestorePurchases);

    public void SetVersion(string aValue) => lblVersion?.Text = aValue;

    /// <summary>
    /// Must be paired with RemoveHandlers. Subscribed twice, one tap would flip a switch twice: on
    /// to off and back to on.
    /// </summary>
    protected override void AddHandlers()
    {
        btnClose?.EventClick += CloseHandler;
        btnRestorePurchases?.EventClick += RestorePurchasesHandler;
        btnRateUs?.EventClick += RateUsHandler;
        toggleSounds?.EventChange += ToggleSoundsHandler;
        toggleVibro?.EventChange += ToggleVibroHandler;
        sliderVolume?.EventChange += VolumeChangeHandler;
        sliderVolume?.EventRelease += VolumeReleaseHandler;
    }

    /// <summary>
    /// Mirrors AddHandlers line for line; a widget added there needs its removal here.
    /// </summary>
    protected override void RemoveHandlers()
    {
        btnClose?.EventClick -= CloseHandler;
        btnRestorePurchases?.EventClick -= RestorePurchasesHandler;
        btnRateUs?.EventClick -= RateUsHandler;
        toggleSounds?.EventChange -= ToggleSoundsHandler;
        toggleVibro?.EventChange -= ToggleVibroHandler;
        sliderVolume?.EventChange -= VolumeChangeHandler;
        sliderVolume?.EventRelease -= VolumeReleaseHandler;
    }

    private void CloseHandler() => EventClose?.Invoke();

    private void RestorePurchasesHandler() => EventRestorePurchases?.Invoke();

    private void RateUsHandler() => EventRateUs?.Invoke();

    private void ToggleSoundsHandler(SettingsToggle aToggle) => EventToggleSounds?.Invoke(aToggle);

    private void ToggleVibroHandler(SettingsToggle aToggle) => EventToggleVibro?.Invoke(aToggle);

    /// <summary>
    /// Runs for changes made by the finger only, as setting the slider's Value from code raises no
    /// event.
    /// </summary>
    private void VolumeChangeHandler(SettingsSlider aSlider) => EventVolumeChange?.Invoke(aSlider);

    private void VolumeReleaseHandler(SettingsSlider aSlider) => EventVolumeRelease?.Invoke(aSlider);
}
