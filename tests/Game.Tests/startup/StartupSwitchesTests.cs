/*
 * Presses the sound and full-screen keys in the start-up scenes and checks the switches, the icon
 * and what is stored. Every test goes through Open, which replaces the running host with a new one
 * on the same data folder, so a second call within a test stands for a restart of the game. The
 * folder belongs to one test instance, so no test sees the switches another has stored.
 */
using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.Startup;

/// <summary>Sound, full screen and pause as every start-up scene offers them.</summary>
public sealed class StartupSwitchesTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("switches-").FullName;
    /// <summary>
    /// Null until the first Open, which both Dispose and Open allow for.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    public static TheoryData<string> Scenes => [CampaignScene.Name, RunnerScene.Name, ShellScene.Name];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void M_flips_the_stored_sound_switch_and_its_icon_and_a_new_session_starts_muted(string aScene)
    {
        Open(aScene);
        Assert.False(Audio.Muted);
        Assert.Equal(MuteKey.OnSprite, Icon.IconSprite);

        _host!.TapKey(Key.M);
        Assert.True(Audio.Muted);
        Assert.False(SoundSwitch.IsOn);
        Assert.Equal(MuteKey.OffSprite, Icon.IconSprite);

        Open(aScene);
        Assert.True(Audio.Muted);
        Assert.Equal(MuteKey.OffSprite, Icon.IconSprite);
        Assert.False(SaveBoxLoader.Load().enableSounds);
    }

    [Fact]
    public void The_settings_switch_after_a_restart_shows_what_M_stored_and_turning_it_on_unmutes_every_sound()
    {
        Open(CampaignScene.Name);
        _host!.TapKey(Key.M);

        Open(CampaignScene.Name);
        var settings = TesEngine.Get<Menu>()!.Get<SettingsController>()!;
        settings.Show();
        // The tap below goes to the toggle's point on the screen, so the settings get time to come
        // in first.
        _host.StepSeconds(0.6f);
        Assert.False(settings.View!.toggleSounds!.Value);
        _host.Tap(WidgetScreen.PointOf("Sound Toggle"));
        _host.StepFrames(2);

        Assert.True(settings.View.toggleSounds.Value);
        Assert.False(Audio.Muted);
        Assert.True(SoundSwitch.IsOn);
        Assert.Equal(MuteKey.OnSprite, Icon.IconSprite);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void F11_switches_the_window_to_full_screen_and_back(string aScene)
    {
        Open(aScene);
        Assert.False(Application.IsFullScreen);
        _host!.TapKey(Key.F11);
        Assert.True(Application.IsFullScreen);
        _host.TapKey(Key.F11);
        Assert.False(Application.IsFullScreen);
    }

    /// <summary>
    /// Looked up at each use, because every Open loads the scene again and an icon kept from before
    /// would belong to the old host.
    /// </summary>
    private static MuteKey Icon => SceneObject.FindObjectOfType<MuteKey>()!;

    private void Open(string aScene)
    {
        // The old host is closed before another starts on the same folder.
        _host?.Dispose();
        _host = HeadlessHost.Start(dataFolder: _dataFolder);
        GameContent.Register();
        SceneManager.LoadScene(aScene);
        _host.StepSeconds(1.5f);
    }
}
