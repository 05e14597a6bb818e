/*
 * Covers pausing by key press, widget tap and focus change in a headless shell, and the F11
 * full-screen switch. The run tests open a session, start a run and, after a pause key, step 0.8 s
 * so that the panel is in before the next input. The pause shows in two places that must agree:
 * PauseController.IsPaused and the global Time.TimeScale, 0 while paused and 1 otherwise. IsShown
 * is a separate matter, since the panel can give way to settings while the run stays paused.
 */
using Engine;
using Vornex;

namespace GameTests.App.Pause;

public sealed class PauseTests : HeadlessTest
{
    [Fact]
    public void Escape_in_the_lobby_does_nothing()
    {
        var shell = ShellSession.Open(Host);
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.5f);

        Assert.False(shell.Get<PauseController>().IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(shell.Get<LobbyController>().IsShown);
    }

    [Fact]
    public void Escape_in_a_run_pauses_it_and_the_panel_comes_in_while_game_time_stands()
    {
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        Host.TapKey(Key.Escape);
        // Sampled after the pause key, so the equality below can be exact: 0.8 s of stepping must
        // add nothing to game time, although the panel's alpha reaches 1 in the same span.
        var gameTime = Time.TimeSinceStart;
        Host.StepSeconds(0.8f);

        var pause = shell.Get<PauseController>();
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Equal(1f, pause.View!.popup!.Alpha, 2);
        Assert.False(shell.Get<TouchStickController>().IsEnabled);

        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.View.Active);
        Assert.True(shell.Get<TouchStickController>().IsEnabled);
    }

    [Fact]
    public void Settings_opened_from_the_pause_panel_close_back_to_it_and_escape_walks_back_out()
    {
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        TapWidget("Pause Settings Button");
        Host.StepSeconds(0.8f);

        var pause = shell.Get<PauseController>();
        Assert.True(shell.Get<SettingsController>().IsShown);
        Assert.False(pause.IsShown);
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        Assert.False(shell.Get<SettingsController>().IsShown);
        Assert.True(pause.IsShown);
        // Closing settings brings back the panel, not the run, so it takes a second Escape to set
        // the scale to 1.
        Assert.Equal(0f, Time.TimeScale);
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Losing_the_focus_pauses_a_run_but_a_window_that_never_had_it_does_not()
    {
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        // The window has not had the focus in this test, so this is no loss of it and the run goes
        // on. Only the change from true to false further down pauses.
        Host.SetFocused(false);
        Host.StepSeconds(0.2f);
        Assert.False(shell.Get<PauseController>().IsPaused);

        Host.SetFocused(true);
        Host.Step();
        Host.SetFocused(false);
        Host.Step();
        Assert.True(shell.Get<PauseController>().IsPaused);
    }

    [Fact]
    public void Restart_from_the_pause_panel_lets_time_run_and_reloads_into_the_lobby()
    {
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        TapWidget("Pause Restart Button");

        // Asserted before the reload is waited for, so it is the tap that restores the scale and
        // not the lobby coming up.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(shell.Get<PauseController>().IsPaused);
        shell.StepUntil(() => shell.Get<LobbyController>().IsShown);
        Assert.False(shell.Get<InGameController>().IsRestartShown);
    }

    [Fact]
    public void F11_switches_the_window_to_full_screen_and_back()
    {
        ShellSession.Open(Host);
        Host.TapKey(Key.F11);
        Assert.True(Application.IsFullScreen);
        Host.TapKey(Key.F11);
        Assert.False(Application.IsFullScreen);
    }
}
