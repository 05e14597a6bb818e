/*
 * Checks the settings screen against the saved preferences: what a switch or the volume slider
 * stores, what the screen shows on opening and how a stored volume is clamped when loaded. Two
 * tests prove that values survive a restart by running two headless hosts in turn on one temporary
 * data folder. The first host is disposed before the second starts, and the folder is deleted even
 * when an assertion fails. The other tests use the Host of their base class.
 */
using Engine;
using Vornex;

namespace GameTests.App.Settings;

public sealed class SettingsTests : HeadlessTest
{
    [Fact]
    public void The_switches_are_in_the_store_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-settings-").FullName;
        try
        {
            using (var first = HeadlessHost.Start(dataFolder: folder))
            {
                var shell = ShellSession.Open(first);
                OpenSettings(first, shell);
                TapWidget("Sound Toggle");
                // Three taps take vibration from on to off, on and off again, so the store must
                // hold the last state; one that missed the final tap would read true.
                TapWidget("Vibration Toggle");
                TapWidget("Vibration Toggle");
                TapWidget("Vibration Toggle");
            }

            // Declared inside the try, so this host is disposed before the finally block deletes
            // the folder it works in.
            using var second = HeadlessHost.Start(dataFolder: folder);
            var stored = SaveBoxLoader.Load();
            Assert.False(stored.enableSounds);
            Assert.False(stored.enableVibro);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_volume_follows_the_finger_along_the_slider_and_is_stored_for_the_next_start_when_it_lifts()
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-settings-").FullName;
        try
        {
            using (var first = HeadlessHost.Start(dataFolder: folder))
            {
                var shell = ShellSession.Open(first);
                OpenSettings(first, shell);
                var slider = shell.Get<SettingsController>().View!.sliderVolume!;
                // More than a check of the default: SliderPoint takes the knob's position as the
                // end of the track, which holds only at full volume. That is why both points are
                // worked out before the press.
                Assert.Equal(1f, slider.Value);
                var middle = WidgetScreen.PointOf("Volume Slider");
                var quarter = SliderPoint(slider, 0.25f);

                first.Press(middle);
                first.Step();
                Assert.Equal(0.5f, Audio.Volume, 0.02f);
                first.Drag(quarter);
                first.Step();
                Assert.Equal(0.25f, Audio.Volume, 0.02f);
                // The sound already follows the finger, but the store must keep the full volume
                // until the finger lifts.
                Assert.Equal(SaveBoxLoader.FullVolume, SaveBoxLoader.Load().soundVolume);
                first.Release(quarter);
                first.Step();
                // The store holds whole percent, so 0.25 becomes 25, with 2 either way to match
                // the 0.02 tolerance above.
                Assert.InRange(SaveBoxLoader.Load().soundVolume, 23, 27);
            }

            using var second = HeadlessHost.Start(dataFolder: folder);
            Assert.InRange(SaveBoxLoader.Load().soundVolume, 23, 27);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(40, 40)]
    [InlineData(250, 100)]
    public void A_stored_volume_out_of_range_is_brought_back_into_it(int stored, int loaded)
    {
        // Written straight to the preference and not through SaveBoxLoader.Write, so the clamping
        // seen here is the one in Load: -5 gives 0 and 250 gives 100.
        Preferences.SetInt("soundVolume", stored);

        Assert.Equal(loaded, SaveBoxLoader.Load().soundVolume);
    }

    [Fact]
    public void A_switch_shows_the_stored_value_when_the_screen_opens_and_slides_on_a_tap()
    {
        var saved = SaveBoxLoader.Load();
        saved.enableSounds = false;
        // Saved before the session opens, so the switch can only get its off state from the store.
        SaveBoxLoader.Write(saved);
        var shell = ShellSession.Open(Host);
        OpenSettings(Host, shell);

        var toggle = shell.Get<SettingsController>().View!.toggleSounds!;
        Assert.False(toggle.Value);
        Assert.Equal("sound_off", toggle.sprIcon!.SpriteName);
        // The knob stands at minus KnobTravel when off and plus KnobTravel when on, so a tap
        // slides it twice that distance.
        Assert.Equal(-SettingsViewTemplate.KnobTravel, toggle.sprToggle!.Transform.LocalPosition.X);
        TapWidget("Sound Toggle");
        Host.StepSeconds(0.3f);
        Assert.True(toggle.Value);
        Assert.Equal("sound_on", toggle.sprIcon.SpriteName);
        Assert.Equal(SettingsViewTemplate.KnobTravel, toggle.sprToggle.Transform.LocalPosition.X, 1);
        Assert.True(SaveBoxLoader.Load().enableSounds);
    }

    [Fact]
    public void The_screen_shows_the_shipped_build_and_keeps_restore_purchases_hidden()
    {
        var shell = ShellSession.Open(Host);
        OpenSettings(Host, shell);

        var view = shell.Get<SettingsController>().View!;
        Assert.Equal($"Ver {BuildIdentity.Description}", view.lblVersion!.Text);
        // Fails a build whose commit reads as unknown. The label check above would still pass
        // there, because both of its sides come from BuildIdentity.
        Assert.NotEqual("unknown", BuildIdentity.Commit);
        Assert.False(view.btnRestorePurchases!.Active);
    }

    /// <summary>The screen point a share <paramref name="aValue"/> along the slider's track.</summary>
    private static System.Numerics.Vector2 SliderPoint(SettingsSlider aSlider, float aValue)
    {
        var middle = WidgetScreen.PointOf(aSlider.Widget!);
        var end = WidgetScreen.PointOf(aSlider.sprKnob!);
        // Turns a share of 0 to 1 into -1 to 1 around the middle: 0.25 gives -0.5, halfway from
        // the middle back to the start, and 1 gives the end itself.
        return middle + ((end - middle) * ((aValue * 2f) - 1f));
    }

    private static void OpenSettings(HeadlessHost aHost, ShellSession aShell)
    {
        aShell.Get<LobbyController>().SettingsHandler();
        aHost.StepSeconds(0.8f);
    }
}
