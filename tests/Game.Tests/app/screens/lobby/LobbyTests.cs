/*
 * Plays through the lobby in a complete shell: starting a run by touch or key, the stored level,
 * the trip to the settings, the sliding bars and the restart button. Each test opens a session on
 * the headless host, sends input, steps the clock past the transitions and then asks the
 * controllers what is shown. Saved data has to be written before the session opens for the lobby
 * to show it.
 */
using Engine;
using Vornex;

namespace GameTests.App.Lobby;

public sealed class LobbyTests : HeadlessTest
{
    /// <summary>
    /// Stops right before the number so that a test can append its own, as in "7)", where the
    /// bracket keeps level 7 from matching 70.
    /// </summary>
    private const string LevelStartLine = "Sent LevelStart (level=";

    [Fact]
    public void The_first_touch_starts_the_run_once_and_a_second_is_ignored()
    {
        var shell = ShellSession.Open(Host);
        Host.Tap(ShellSession.StickArea);
        // Sent before the test steps the clock, while the change to the run is still under way.
        // The single log line checked below shows that the run was not started twice.
        Host.Tap(ShellSession.StickArea);
        Host.StepSeconds(0.6f);

        var inGame = shell.Get<InGameController>();
        Assert.True(ShellSession.IsActive(inGame.View));
        Assert.True(inGame.IsRestartShown);
        Assert.False(shell.Get<LobbyController>().IsShown);
        Assert.False(ShellSession.IsActive(shell.Get<LobbyController>().View));
        Assert.Single(Logged.Lines, line => line.Contains(LevelStartLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_lobby_shows_the_stored_level_and_hands_it_and_the_next_to_the_overlay()
    {
        var saved = SaveBoxLoader.Load();
        saved.displayLevelIndex = 7;
        SaveBoxLoader.Write(saved);
        var shell = ShellSession.Open(Host);

        Assert.Equal("Level 7", shell.Get<LobbyController>().View!.lblLevel!.Text);
        Assert.False(shell.Get<LobbyController>().View!.stars!.SceneObject.ActiveSelf);
        shell.StartRun();
        var inGame = shell.Get<InGameController>();
        Assert.Equal(7, inGame.CurrentLevel);
        Assert.Equal(8, inGame.NextLevel);
        Assert.Contains(Logged.Lines, line => line.Contains(LevelStartLine + "7)", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_from_the_lobby_take_no_start_touch_and_bring_the_lobby_back_armed()
    {
        var shell = ShellSession.Open(Host);
        TapWidget("Lobby Settings Button");
        Host.StepSeconds(0.6f);

        Assert.True(shell.Get<SettingsController>().IsShown);
        // With the stick off, the tap below cannot start a run behind the settings.
        Assert.False(shell.Get<TouchStickController>().IsEnabled);

        // Below the settings card, where the stick would take the touch and no button of the card is.
        Host.Tap(new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
        TapWidget("Settings Close Button");
        Host.StepSeconds(0.2f);
        // The lobby returns only after the settings have closed: not yet at 0.2 s, but by 0.4 s.
        Assert.False(shell.Get<LobbyController>().IsShown);
        Host.StepSeconds(0.2f);
        Assert.True(shell.Get<LobbyController>().IsShown);
        Assert.False(shell.Get<InGameController>().IsRestartShown);

        // Being shown is not enough; this proves that the lobby accepts a starting touch again.
        shell.StartRun();
        Assert.True(shell.Get<InGameController>().IsRestartShown);
    }

    [Fact]
    public void The_first_steering_key_starts_the_run_as_a_touch_does()
    {
        var shell = ShellSession.Open(Host);
        Host.PressKey(Key.Left);
        Host.StepSeconds(0.3f);

        Assert.True(shell.Get<InGameController>().IsRestartShown);
        // The key that starts the run also steers at once, and releasing it brings the direction
        // back to 0.
        Assert.Equal(-1f, shell.Get<TouchStickController>().Direction.X, 3);
        Host.ReleaseKey(Key.Left);
        Host.Step();
        Assert.Equal(0f, shell.Get<TouchStickController>().Direction.X);
    }

    [Fact]
    public void The_bars_slide_in_over_half_a_second()
    {
        var shell = ShellSession.Open(Host);
        var view = shell.Get<LobbyController>().View!;
        var half = view.Widget!.Height / 2f;

        Assert.Equal(half - (view.top!.Height / 2f) + 10f, view.top.Transform.LocalPosition.Y, 1);
        Assert.Equal(-half + (view.bottom!.Height / 2f) - 20f, view.bottom.Transform.LocalPosition.Y, 1);
        shell.Get<LobbyController>().Hide();
        Host.StepSeconds(0.6f);
        // Hidden bars rest just outside the view. With a half height of 640 and a bar 100 high,
        // the top bar moves from 640 - 50 + 10 = 600 to 640 + 50 = 690.
        Assert.Equal(half + (view.top.Height / 2f), view.top.Transform.LocalPosition.Y, 1);
        Assert.Equal(-half - (view.bottom.Height / 2f), view.bottom.Transform.LocalPosition.Y, 1);
        Assert.False(view.Active);
    }

    [Fact]
    public void A_tap_hint_without_a_duration_still_cycles_without_dividing_by_zero()
    {
        ShellSession.Open(Host);
        var tap = SceneObject.FindObjectOfType<TutorialTapToPlay>()!;
        // Dividing elapsed time by this zero would give NaN or infinity, which would spread into
        // the hand's rotation and alpha.
        tap.rotationDuration = 0f;
        Host.StepSeconds(2f);

        Assert.False(float.IsNaN(tap.handPivot!.LocalRotation.W));
        Assert.False(float.IsNaN(tap.handWave!.Alpha));
    }

    [Fact]
    public void The_restart_button_reloads_the_level_behind_the_transition_and_returns_to_the_lobby()
    {
        var shell = ShellSession.Open(Host);
        var levels = SceneObject.FindObjectOfType<Game>()!.LevelManager!;
        var scene = levels.LastScene;
        shell.StartRun();
        TapWidget("Restart Button");

        // Both are off right after the tap, before the transition has covered the screen, so the
        // player can neither restart twice nor steer meanwhile.
        Assert.False(shell.Get<InGameController>().IsRestartShown);
        Assert.False(shell.Get<TouchStickController>().IsEnabled);
        Host.StepSeconds(0.6f);
        Assert.True(shell.Get<TransitionController>().View!.Active);
        // Waits for the lobby itself and not for a fixed time, since the reload sits between the
        // two halves of the transition.
        shell.StepUntil(() => shell.Get<LobbyController>().IsShown);
        Assert.Equal(scene, levels.LastScene);
        // One entry for the first load and one for the reload of the same scene.
        Assert.Equal(2, levels.ScenesHistory.Count);
        shell.StartRun();
        Assert.True(shell.Get<InGameController>().IsRestartShown);
    }
}
