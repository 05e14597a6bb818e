using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>The settings screen's controller: the switches go to the store at every tap; closing hands control back once.</summary>
public class SettingsController : ModalController<SettingsView>, IClosableScreen
{
    private SaveBox? _saveBox;

    protected override string ViewPath => SettingsViewTemplate.Path;

    /// <summary>The version line: the build's version and commit, as <c>--version</c> prints them.</summary>
    public static string VersionText() => "Ver " + BuildIdentity.Description;

    /// <summary>Sets the one-shot continuation for when the screen closes, replacing an earlier one.</summary>
    public SettingsController OnNext(Action? aCallback, float aDelay = NextDelay)
    {
        SetNext(aCallback, aDelay);
        return this;
    }

    public override void Show()
    {
        AddHandlers();
        _saveBox = SaveBoxLoader.Load();
        var view = View!;
        view.toggleSounds?.Value = _saveBox.enableSounds;
        view.toggleVibro?.Value = _saveBox.enableVibro;
        view.sliderVolume?.Value = _saveBox.soundVolume / (float)SaveBoxLoader.FullVolume;
        view.ShowRestorePurchases(false);
        view.SetVersion(VersionText());
        Open();
    }

    /// <summary>The close button (and the back key): the screen goes, and 0.25 s later the continuation runs once.</summary>
    public void Close()
    {
        if (HasHandlers)
        {
            CloseToNext();
        }
    }

    protected override void Subscribe(SettingsView aView)
    {
        aView.EventClose += Close;
        aView.EventToggleSounds += ToggleSoundsHandler;
        aView.EventToggleVibro += ToggleVibroHandler;
        aView.EventVolumeChange += VolumeChangeHandler;
        aView.EventVolumeRelease += VolumeReleaseHandler;
        aView.EventRestorePurchases += RestorePurchasesHandler;
        aView.EventRateUs += RateUsHandler;
    }

    protected override void Unsubscribe(SettingsView aView)
    {
        aView.EventClose -= Close;
        aView.EventToggleSounds -= ToggleSoundsHandler;
        aView.EventToggleVibro -= ToggleVibroHandler;
        aView.EventVolumeChange -= VolumeChangeHandler;
        aView.EventVolumeRelease -= VolumeReleaseHandler;
        aView.EventRestorePurchases -= RestorePurchasesHandler;
        aView.EventRateUs -= RateUsHandler;
    }

    private static void RestorePurchasesHandler() => A.Warning("Restore purchases handler not implemented yet!");

    // The box is read again before each change, so a switch never writes back another screen's stale values.
    private void ToggleSoundsHandler(SettingsToggle aToggle)
    {
        SaveBoxLoader.Load(_saveBox);
        _saveBox!.enableSounds = !_saveBox.enableSounds;
        aToggle.SetValue(_saveBox.enableSounds);
        SaveBoxLoader.Write(_saveBox);
        SoundSwitch.Apply();
    }

    private void ToggleVibroHandler(SettingsToggle aToggle)
    {
        SaveBoxLoader.Load(_saveBox);
        _saveBox!.enableVibro = !_saveBox.enableVibro;
        aToggle.SetValue(_saveBox.enableVibro);
        SaveBoxLoader.Write(_saveBox);
    }

    // The volume follows the finger at once, so the music is heard at the new level; it is stored when the finger lifts.
    private static void VolumeChangeHandler(SettingsSlider aSlider) => Audio.Volume = aSlider.Value;

    private void VolumeReleaseHandler(SettingsSlider aSlider)
    {
        SaveBoxLoader.Load(_saveBox);
        _saveBox!.soundVolume = (int)MathF.Round(aSlider.Value * SaveBoxLoader.FullVolume);
        Audio.Volume = _saveBox.soundVolume / (float)SaveBoxLoader.FullVolume;
        SaveBoxLoader.Write(_saveBox);
    }

    /// <summary>Rate-us over settings; its continuation opens settings again, and this screen's own stays for the later close.</summary>
    private void RateUsHandler()
    {
        Hide();
        TesEngine.Get<Menu>()?.Get<RateUsController>()?.OnNext(Show, 0f).Show();
    }
}
