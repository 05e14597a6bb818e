/*
 * Plays the game-over screen in a headless run: its delayed restart button, its skip paid for with
 * a rewarded video, and the ways that video can be missing, fail or be closed early. Each test
 * opens a run first, since Screen and View read through _run. It then shows the screen, steps
 * time, taps a button by name and checks the transition, the loaded scene and the stored level. A
 * restart must keep the level, and only a fully watched video moves on to the next.
 */
using Content;
using Vornex;

namespace GameTests.App.GameOver;

public sealed class GameOverTests : HeadlessTest
{
    private EndScreenRun _run = null!;

    private GameOverController Screen => _run.Menu.Get<GameOverController>()!;

    private GameOverView View => Screen.View!;

    [Fact]
    public void Every_showing_offers_the_skip_at_once_and_the_restart_after_two_seconds_and_a_restart_reloads_the_level_half_a_second_after_the_press()
    {
        _run = EndScreenRun.Open(Host);
        // The second pass proves that each showing starts afresh: the restart button is hidden
        // again, waits its two seconds again, and the level is still 1.
        for (var showing = 0; showing < 2; showing++)
        {
            Screen.Show();
            Host.Step();
            Assert.True(View.btnSkip!.Active);
            Assert.Equal("level 1", View.lblLevel!.Text);
            // With the single step above this is just under two seconds, and the 0.2 below goes
            // just past them.
            Host.StepSeconds(1.9f);
            Assert.Equal(0.5f, View.background!.Alpha, 3);
            Assert.False(View.btnRestart!.SceneObject.ActiveSelf);
            Host.StepSeconds(0.2f);
            Assert.True(View.btnRestart.SceneObject.ActiveSelf);

            Host.StepSeconds(0.3f);
            _run.Tap("Game Over Restart Button");
            Host.StepSeconds(0.45f);
            // 0.45 seconds after the press the transition has not begun to show, and at 0.55 it
            // has, which brackets the half-second wait.
            Assert.Equal(0f, _run.Transition.View!.Alpha);
            Host.StepSeconds(0.1f);
            Assert.True(_run.Transition.View.Alpha > 0f);
            _run.WaitForLobby();
            Assert.Equal(SampleLevels.Meadow, _run.Levels.LastScene);
            Assert.Equal((0, 1), (EndScreenRun.Stored.levelIndex, EndScreenRun.Stored.displayLevelIndex));
        }

        // One failure is reported for each of the two showings.
        Assert.Equal(2, Logged.Lines.Count(static l => l.Contains("Sent LevelFailed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_paid_skip_moves_on_to_the_next_level_a_quarter_second_after_the_video_and_stores_it()
    {
        _run = EndScreenRun.Open(Host);
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.6f);
        _run.Tap("Game Over Skip Button");
        Assert.True(EndScreenRun.IsAdOpen);

        _run.WatchAd();
        Host.StepSeconds(0.2f);
        // Nothing moves at 0.2 seconds after the video and the transition is up at 0.3, on either
        // side of the quarter second.
        Assert.False(_run.Transition.View!.Active);
        Host.StepSeconds(0.1f);
        Assert.True(_run.Transition.View.Active);
        _run.WaitForLobby();

        Assert.Equal(SampleLevels.Ridge, _run.Levels.LastScene);
        // The skip raises both level numbers and pays no coins.
        Assert.Equal((1, 2, 0), (EndScreenRun.Stored.levelIndex, EndScreenRun.Stored.displayLevelIndex, EndScreenRun.Stored.coins));
        Assert.False(View.btnRestart!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_restarts_the_level_and_no_restart_button_comes_back_later()
    {
        _run = EndScreenRun.Open(Host);
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.6f);
        _run.Tap("Game Over Skip Button");
        Host.StepSeconds(0.6f);
        _run.Tap("Close Button");
        // Goes past the time at which the restart button would have been due. It must stay hidden,
        // because closing the video has already started the restart.
        Host.StepSeconds(2f);

        Assert.False(View.btnRestart!.SceneObject.ActiveSelf);
        _run.WaitForLobby();
        Assert.Equal(SampleLevels.Meadow, _run.Levels.LastScene);
        Assert.Equal(0, EndScreenRun.Stored.levelIndex);
    }

    [Fact]
    public void A_skip_while_no_video_is_ready_shows_the_notice_and_leaves_both_buttons_working()
    {
        LocalServiceOptions.AdMode = TestAdMode.NoFill;
        _run = EndScreenRun.Open(Host);
        Screen.Show();
        // 2.5 seconds is past the restart button's delay, so both buttons are out when the skip is
        // tapped. The skip is still loading, as no video ever arrives.
        Host.StepSeconds(2.5f);
        Assert.True(View.btnSkip!.IsLoading);

        _run.Tap("Game Over Skip Button");
        Host.Step();
        Assert.Equal(RewardedButton.AdNotReadyNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(View.btnSkip.Active);

        _run.Tap("Game Over Restart Button");
        _run.WaitForLobby();
        Assert.Equal(SampleLevels.Meadow, _run.Levels.LastScene);
    }

    [Fact]
    public void A_skip_whose_video_vanished_after_the_button_was_armed_says_so_and_the_restart_still_works()
    {
        LocalServiceOptions.AdMode = TestAdMode.NoFill;
        _run = EndScreenRun.Open(Host);
        Screen.Show();
        Host.StepSeconds(0.6f);
        // Arms the skip by hand with no video behind it, so the tap meets a video that is gone and
        // not one that is still loading.
        View.btnSkip!.IsLoading = false;

        _run.Tap("Game Over Skip Button");
        Host.StepSeconds(0.5f);
        Assert.Equal(RewardedButton.VideoFailedNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(View.btnSkip.Active);
        // The failed skip must not cancel the restart button, which comes due during this wait.
        Host.StepSeconds(2f);
        _run.Tap("Game Over Restart Button");
        _run.WaitForLobby();

        Assert.Equal(SampleLevels.Meadow, _run.Levels.LastScene);
    }

    [Fact]
    public void A_skip_video_that_fails_to_show_says_so_and_the_screen_stays_on_its_choice()
    {
        // Here a video does load and fails only on being shown, so the wait for it below succeeds.
        LocalServiceOptions.AdMode = TestAdMode.Fail;
        _run = EndScreenRun.Open(Host);
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.6f);

        _run.Tap("Game Over Skip Button");
        // Long enough for the failure to be reported and for the restart button to come due, so
        // both choices can be checked.
        Host.StepSeconds(2.5f);

        Assert.Equal(RewardedButton.VideoFailedNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(Screen.IsShown);
        Assert.True(View.btnSkip!.Active);
        Assert.True(View.btnRestart!.Active);
        // No transition may start: a failed video counts neither as a skip nor as a restart.
        Assert.False(_run.Transition.View!.Active);
        Assert.Equal(0, EndScreenRun.Stored.levelIndex);
    }

    [Fact]
    public void A_screen_hidden_before_its_restart_button_is_due_never_shows_it()
    {
        _run = EndScreenRun.Open(Host);
        Screen.Show();
        Host.StepSeconds(1f);
        Screen.Hide();
        // Three seconds after the showing the button's time has passed, so hiding the screen must
        // have called off its pending appearance.
        Host.StepSeconds(2f);

        Assert.False(View.btnRestart!.SceneObject.ActiveSelf);
    }
}
