/*
 * Plays the campaign through the shell's real screens, from the lobby through a run to the
 * leaderboard, the reward or game over, and back. Every test starts from the session opened in the
 * field and drives it with touches, widget taps and keys. StepUntil waits for a screen or state to
 * arrive, and fixed steps then give it time before the next tap or check. The screens are reached
 * through static members of CampaignSession, while input and stepping go through the instance.
 */
using Engine;
using GameTests.Gameplay;
using Vornex;

namespace GameTests.Startup;

/// <summary>The campaign played end to end headless: the runner's levels through the shell's screens.</summary>
public sealed class CampaignFlowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test of a resumed game replaces it with a second session. Dispose
    /// then closes whichever one is current.
    /// </summary>
    private CampaignSession _session = CampaignSession.Open();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_shell_drives_the_levels_alone_and_the_runner_steers_with_its_own_stick()
    {
        // Inactive objects are included so that a GameMaster merely switched off would fail the
        // test as well.
        Assert.Null(SceneObject.FindObjectOfType<GameMaster>(includeInactive: true));
        Assert.NotNull(SceneObject.FindObjectOfType<Vornex.Game>());
        Assert.Null(CampaignSession.Menu.Get<TouchStickController>());
        Assert.Null(CampaignSession.Menu.Get<HealthBarController>());
        Assert.NotNull(SceneObject.FindObjectOfType<FloatingJoystick>(includeInactive: true));
        Assert.IsType<CampaignScreens>(RunnerScreensLookup.Find());

        // The level's own tutorial, progress strip and end screens stay out of sight.
        Assert.False(GameplayRun.IsShown("Tutorial"));
        Assert.False(GameplayRun.IsShown("Level Progression"));
        Assert.Equal(CampaignSession.Meadow, CampaignSession.Lobby.View!.LevelName);
        Assert.True(CampaignSession.Lobby.View.coinsRow!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The two ways to start a run; any value other than "touch" takes the key branch.
    /// </summary>
    public static TheoryData<string> Starts => ["touch", "key"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_touch_on_the_stick_or_a_steering_key_starts_the_run_from_the_lobby(string aStart)
    {
        _session.Host.StepSeconds(1f);
        // A second in the lobby without input must not start the run, so the start below is owed
        // to the touch or the key.
        Assert.False(Player.instance!.IsStarted);
        if (aStart == "touch")
        {
            _session.TouchStick();
        }
        else
        {
            // A key press is seen by the game on a stepped frame, so one step follows it.
            _session.Host.PressKey(Key.Right);
            _session.Host.Step();
        }

        _session.Host.StepSeconds(0.5f);
        Assert.True(Player.instance.IsRunning);
        Assert.False(CampaignSession.Lobby.IsShown);
        Assert.True(CampaignSession.InGame.IsRestartShown);
        Assert.Contains(_session.Logged.Lines, static line => line.Contains("Sent LevelStart (level=1)", StringComparison.Ordinal));
        // After half a second the strip must have moved off zero but still be near the start of
        // the level.
        Assert.InRange(CampaignSession.InGame.View!.levelProgress!.Progress, 0.01f, 0.2f);
    }

    [Fact]
    public void The_runs_restart_button_brings_the_lobby_back_with_the_runs_cash_bar_put_away()
    {
        _session.TouchStick();
        _session.Host.StepSeconds(1f);
        _session.Lift();
        // Shows that the cash bar was out during the run, without which the check after the
        // restart would prove nothing.
        Assert.True(CampaignSession.InGame.View!.cashBar!.SceneObject.ActiveSelf);

        _session.TapWidget("Restart Button");
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        _session.Host.StepSeconds(1f);

        Assert.False(CampaignSession.InGame.View.cashBar.SceneObject.ActiveSelf);
        Assert.True(CampaignSession.Lobby.View!.coinsRow!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A tap on the button is also a touch on the screen, and touches can start the run from the
    /// lobby; this one must not.
    /// </summary>
    [Fact]
    public void A_tap_on_the_lobbys_settings_button_opens_settings_and_leaves_the_run_waiting()
    {
        _session.TapWidget("Lobby Settings Button");
        _session.Host.StepSeconds(1f);
        Assert.True(CampaignSession.Menu.Get<SettingsController>()!.IsShown);
        Assert.False(Player.instance!.IsStarted);
    }

    [Fact]
    public void The_sound_badge_steps_aside_while_a_menu_is_open_and_is_back_with_the_lobby()
    {
        var badge = SceneObject.Find(MuteKey.IconName)!;
        Assert.True(badge.ActiveInHierarchy);

        _session.TapWidget("Lobby Settings Button");
        _session.Host.StepSeconds(1f);
        Assert.True(CampaignSession.Menu.Get<SettingsController>()!.IsShown);
        Assert.False(badge.ActiveInHierarchy);

        _session.Host.PressKey(Key.Escape);
        // Waits for both conditions, since the lobby being shown does not by itself say that
        // settings has closed.
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown && !CampaignSession.Menu.Get<SettingsController>()!.IsShown);
        _session.Host.Step();
        Assert.True(badge.ActiveInHierarchy);
    }

    [Fact]
    public void A_won_level_goes_up_the_leaderboard_pays_the_run_and_opens_the_next_level_which_a_new_session_resumes()
    {
        // The place is read from the save, not from a screen, so the comparison below also shows
        // that the climb was stored. A higher number is a better place.
        var placeBefore = SaveBoxLoader.Load().leadboardPlace;
        _session.WinMeadow();
        _session.LeaveLeaderboard();
        Assert.True(SaveBoxLoader.Load().leadboardPlace > placeBefore);

        var debriefing = CampaignSession.Menu.Get<DebriefingController>()!;
        _session.StepUntil(() => debriefing.IsShown);
        // No site is built in the meadow, so the pay is the base plus the coins for the logs
        // carried. The breakdown below spells the base out as 50, so a change of DefaultBase must
        // be made there too.
        var paid = LevelReward.DefaultBase + (CampaignSession.LogsOnTheWay * LevelReward.CoinsPerItem);
        Assert.Equal(paid, debriefing.Reward.Total);
        Assert.Equal($"50 level + 0 sites + {CampaignSession.LogsOnTheWay * LevelReward.CoinsPerItem} cart", debriefing.View!.Breakdown);
        // The button appears later than its screen, so it is awaited by name, then given half a
        // second before the tap.
        _session.StepUntil(static () => GameplayRun.All<Transform>().Any(static t => t.Name == "No Thanks Button"));
        _session.Host.StepSeconds(0.5f);
        _session.TapWidget("No Thanks Button");
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        Assert.Equal(paid, (int)CampaignSession.InGame.Cash);
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View!.LevelName);
        Assert.Contains(_session.Logged.Lines, static line => line.Contains("Sent LevelCompleted (level=1)", StringComparison.Ordinal));
        // Read before the session closes, to have the leaderboard place that the reopened game
        // must match.
        var saved = SaveBoxLoader.Load();

        var folder = _session.DataFolder;
        // The first session has to end before the next opens, as the static screens carry no hint
        // of which session they belong to. Passing the same folder makes the new one read the old
        // save.
        _session.Dispose();
        _session = CampaignSession.Open(folder);

        var reopened = SaveBoxLoader.Load();
        // levelIndex counts from 0 and displayLevelIndex from 1, so after one win the second level
        // is (1, 2).
        Assert.Equal((1, 2, paid, saved.leadboardPlace), (reopened.levelIndex, reopened.displayLevelIndex, reopened.coins, reopened.leadboardPlace));
        Assert.Equal(2, CampaignSession.Lobby.View!.CurrentLevel);
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View.LevelName);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), CampaignSession.Lobby.View.lblCoins!.Text);
    }

    [Fact]
    public void A_crash_goes_down_the_leaderboard_to_game_over_whose_restart_plays_the_same_level_again()
    {
        _session.ReachThePass();
        // Taken only once the pass is reached, so that whatever the way there did to the place
        // does not count in the comparison with the place after the crash.
        var placeBefore = SaveBoxLoader.Load().leadboardPlace;
        _session.TouchStick();
        // No steering follows the touch, so the runner goes straight on until the rock stops it.
        _session.StepUntil(static () => !Player.instance!.IsRunning);
        _session.Lift();
        var notice = CampaignSession.Menu.Get<PopupNotifyController>()!.View!;
        _session.StepUntil(() => notice.Active);
        Assert.Equal(DefeatCauseText.Title(DefeatCause.RanIntoRock), notice.description!.Text);
        _session.LeaveLeaderboard();
        Assert.True(SaveBoxLoader.Load().leadboardPlace < placeBefore);

        var gameOver = CampaignSession.Menu.Get<GameOverController>()!;
        _session.StepUntil(() => gameOver.IsShown);
        Assert.Contains(_session.Logged.Lines, static line => line.Contains("Sent LevelFailed (level=2)", StringComparison.Ordinal));
        _session.StepUntil(static () => GameplayRun.All<Transform>().Any(static t => t.Name == "Game Over Restart Button"));
        _session.Host.StepSeconds(0.5f);
        _session.TapWidget("Game Over Restart Button");
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        // Still level 2 after the defeat: a loss costs leaderboard place but not progress.
        Assert.Equal(2, CampaignSession.Lobby.View!.CurrentLevel);
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View.LevelName);
        // IsStarted is checked rather than IsRunning, which was already false from the crash; only
        // a fresh level has not been started.
        Assert.False(Player.instance!.IsStarted);
    }
}
