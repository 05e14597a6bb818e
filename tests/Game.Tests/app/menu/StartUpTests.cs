/*
 * Runs the shell's start-up scene on the headless host and checks what it leaves behind: the
 * menu's screens and their order, the log, the lobby's timing and the advertising delay. Each test
 * registers the content first, then loads the scene and steps the host, because the menu is looked
 * up only after start-up has run. Two tests spoil one ingredient, the remote configuration or the
 * levels preset, and expect an error in the log while the lobby still opens.
 */
using Content;
using Engine;
using GameTests.App.Services;
using Tessery.Core;
using Vornex;

namespace GameTests.App.Menus;

public sealed class StartUpTests : HeadlessTest
{
    [Fact]
    public void Start_up_creates_the_thirteen_screens_in_order_covers_the_screen_switches_the_stick_off_and_reports_the_start_after_the_load()
    {
        GameContent.Register();
        SceneManager.LoadScene(ShellScene.Name);
        Host.Step();
        var menu = TesEngine.Get<Menu>()!;

        Type[] expected =
        [
            typeof(TransitionController), typeof(FlyingCoinsController), typeof(LobbyController), typeof(InGameController),
            typeof(DebriefingController), typeof(GameOverController), typeof(TouchStickController), typeof(PopupNotifyController),
            typeof(LeadboardController), typeof(FlyingLabelsController), typeof(HealthBarController), typeof(SettingsController),
            typeof(RateUsController),
        ];
        // Only the first thirteen controllers are compared, in order; later ones may exist without
        // failing the test.
        Assert.Equal(expected, menu.Controllers.Take(13).Select(static c => c.GetType()));
        Assert.True(menu.Get<TransitionController>()!.View!.Active);
        Assert.Equal(1f, menu.Get<TransitionController>()!.View!.Alpha);
        Assert.False(menu.Get<TouchStickController>()!.IsEnabled);
        var lines = Logged.Lines.ToList();
        var banner = lines.FindIndex(static l => l == "Game Template v1.3.1");
        var load = lines.FindIndex(static l => l.Contains("Start loading `Sample Meadow`", StringComparison.Ordinal));
        var started = lines.FindIndex(static l => l.Contains("Sent GameStarted", StringComparison.Ordinal));
        // FindIndex gives -1 for a line that is absent. Requiring banner >= 0 and then two strict
        // increases therefore proves that all three lines exist as well as their order; the whole
        // log is the failure message.
        Assert.True(banner >= 0 && banner < load && load < started, string.Join("\n", lines));
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void The_lobby_opens_a_quarter_second_after_the_cover_starts_lifting_not_when_it_is_gone()
    {
        GameContent.Register();
        SceneManager.LoadScene(ShellScene.Name);
        Host.Step();
        var menu = TesEngine.Get<Menu>()!;
        var levels = SceneObject.FindObjectOfType<Vornex.Game>()!.LevelManager!;
        var loaded = false;
        levels.EventFinishLoading += () => loaded = true;
        // Steps until the level reports that it has loaded, with a cap of 600 steps so that a load
        // that never finishes cannot hang the test.
        for (var i = 0; i < 600 && !loaded; i++)
        {
            Host.Step();
        }

        // The two waits bracket the quarter second: at 0.2 s the lobby is still closed and the
        // cover half transparent, at 0.3 s the lobby is open.
        Host.StepSeconds(0.2f);
        Assert.False(menu.Get<LobbyController>()!.IsShown);
        Assert.True(menu.Get<TransitionController>()!.View!.Alpha is > 0f and < 1f);
        Host.StepSeconds(0.1f);
        Assert.True(menu.Get<LobbyController>()!.IsShown);
    }

    /// <summary>
    /// The first number switches the delay on or off and the second is its seconds, so "0/30" gives
    /// false and 30. "5" lacks the second part and "1/x" has one that is not a number; both end
    /// with true and 20.
    /// </summary>
    [Theory]
    [InlineData("0/30", false, 30f, "IsUseDelay: False, Delay: 30 sec.")]
    [InlineData("5", true, 20f, "IsUseDelay: True, Delay: 20 sec.")]
    [InlineData("1/x", true, 20f, "IsUseDelay: True, Delay: 20 sec.")]
    public void Only_the_first_configuration_sets_the_interstitial_spacing(string aSetup, bool aIsUseDelay, float aDelay, string aLine)
    {
        var service = new FakeGameAnalytics();
        // Put in place before the scene loads, so that start-up finds this service and the test
        // decides when the values arrive.
        OutsideServices.GameAnalytics = service;
        GameContent.Register();
        SceneManager.LoadScene(ShellScene.Name);
        Host.Step();

        service.Deliver((nameof(ConfigId.InterSetup), aSetup));
        Host.Step();
        Assert.Equal((aIsUseDelay, aDelay), (AdWrapper.IsUseDelayBetweenInterstitials, AdWrapper.DelayBetweenInterstitials));
        Assert.Contains("[InterstitialSettings] ► " + aLine, Logged.Lines);

        // A well-formed "1/99" in a second delivery must change nothing: the delay stays as it was
        // and no second settings line is logged.
        service.Deliver((nameof(ConfigId.InterSetup), "1/99"));
        Host.Step();
        Assert.Equal(aDelay, AdWrapper.DelayBetweenInterstitials);
        Assert.Single(Logged.Lines, static l => l.StartsWith("[InterstitialSettings]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_up_scene_without_a_remote_configuration_is_reported_and_the_game_still_starts()
    {
        Host.ExpectError("A RemoteConfig is required");
        GameContent.Register();
        SceneCatalogue.Register("Bare Shell", static aScene =>
        {
            ShellScene.Build(aScene);
            // The usual shell scene is built first and then loses just this component, so the rest
            // of start-up runs as it does elsewhere.
            SceneObject.Destroy(aScene.RootObjects.First(static o => o.Name == "Services").GetComponent<RemoteConfig>());
        });
        SceneManager.LoadScene("Bare Shell");
        Host.StepSeconds(2f);

        Assert.Contains(Logged.ErrorLines, static l => l.Contains("A RemoteConfig is required in the start-up scene", StringComparison.Ordinal));
        Assert.True(TesEngine.Get<Menu>()!.Get<LobbyController>()!.IsShown);
    }

    [Fact]
    public void A_levels_preset_that_cannot_be_read_is_reported_and_the_shell_plays_its_sample_levels()
    {
        Host.ExpectError("Vornex/LevelsPreset");
        GameContent.Register();
        // The text breaks off inside a level entry and cannot be parsed. It is registered before
        // the scene loads, because start-up reads the preset.
        Resources.RegisterText(ShellScene.LevelsPresetPath, """{ "levels": [ { "sceneName": """);
        SceneManager.LoadScene(ShellScene.Name);
        Host.StepSeconds(2f);

        Assert.Contains(Logged.ErrorLines, static l => l.Contains("Settings asset 'Vornex/LevelsPreset' is malformed", StringComparison.Ordinal));
        Assert.Contains(Logged.WarningLines, static l => l.Contains("The shell plays its sample levels instead.", StringComparison.Ordinal));
        Assert.Equal(SampleLevels.Meadow, SceneObject.FindObjectOfType<LevelManager>()!.LastScene);
        Assert.True(TesEngine.Get<Menu>()!.Get<LobbyController>()!.IsShown);
    }
}
