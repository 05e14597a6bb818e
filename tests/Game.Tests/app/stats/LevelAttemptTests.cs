/*
 * Plays runs through the shell's screens and then reads the funnel report from the data folder, so
 * the whole path from button or shutdown to analytics file to row is covered. EndScreenRun opens a
 * level, taps buttons and waits for screens, while LevelEnd and Shutdown end a run directly.
 */
using Engine;
using Vornex;

namespace GameTests.App.Stats;

/// <summary>How a run that is not simply won or lost reaches the analytics file and the funnel, played through the shell's screens.</summary>
public sealed class LevelAttemptTests : HeadlessTest
{
    [Fact]
    public void A_restart_from_the_overlay_and_a_quit_in_the_middle_of_the_run_are_each_counted_once_for_their_level()
    {
        // The index counts from 0 and the display level from 1; the report uses the latter, hence
        // "4" below.
        var run = EndScreenRun.Open(Host, aLevelIndex: 3, aDisplayLevel: 4);
        Host.StepSeconds(1f);
        run.Tap("Restart Button");
        run.WaitForLobby();
        run.Session.StartRun();
        Host.StepSeconds(1f);

        Shutdown.Complete();
        // The second call must add nothing: the run was already recorded as quit by the first.
        Shutdown.Complete();

        var report = FunnelReport.FromDataFolder(Host.DataFolder);
        var row = report.Rows.Single();
        // The opening run and the one started from the lobby make two starts; the first ended in
        // the restart, the second in the quit.
        Assert.Equal(("4", 2, 1, 1, 0), (row.Level, row.Starts, row.Restarts, row.Quits, row.Failures));
        Assert.Equal(0, report.SkippedLines);
    }

    [Fact]
    public void A_failure_skipped_through_a_video_counts_as_a_failure_and_a_skip_of_the_level_it_left()
    {
        var run = EndScreenRun.Open(Host, aLevelIndex: 1, aDisplayLevel: 2);
        // The skip is paid for with a rewarded video, so one has to be ready before the run fails.
        run.WaitForRewardedVideo();
        LevelEnd.Fail();
        // Waits for the Next button as well as the screen, since being shown does not yet mean the
        // button is active.
        run.Session.StepUntil(() => run.Menu.Get<LeadboardController>() is { IsShown: true, View.btnNext.SceneObject.ActiveSelf: true });
        Host.StepSeconds(0.3f);
        run.Tap("Leadboard Next Button");
        run.Session.StepUntil(() => run.Menu.Get<GameOverController>() is { IsShown: true });
        Host.StepSeconds(0.6f);
        run.Tap("Game Over Skip Button");
        run.WatchAd();
        run.WaitForLobby();

        var row = FunnelReport.FromDataFolder(Host.DataFolder).Rows.Single();
        // The skip belongs to level 2, the one that failed, and waiting in the next lobby adds
        // neither a start nor a quit.
        Assert.Equal(("2", 1, 1, 1, 0), (row.Level, row.Starts, row.Failures, row.Skips, row.Quits));
    }

    public static TheoryData<string> EndsBeforeTheQuit => ["in the lobby", "after a loss", "after a win"];

    [Theory]
    [MemberData(nameof(EndsBeforeTheQuit))]
    public void Shutting_down_with_no_run_being_played_is_no_quit(string aMoment)
    {
        var run = EndScreenRun.Open(Host);
        switch (aMoment)
        {
            // Restarting ends the opened run and returns to the lobby, where no new run has been
            // started.
            case "in the lobby":
                run.Tap("Restart Button");
                run.WaitForLobby();
                break;
            case "after a loss":
                LevelEnd.Fail();
                break;
            default:
                LevelEnd.Complete(LevelReward.Standard);
                break;
        }

        Host.StepSeconds(0.5f);
        Shutdown.Complete();

        // Summing over the rows checks quits for any level, not just the one opened.
        Assert.Equal(0, FunnelReport.FromDataFolder(Host.DataFolder).Rows.Sum(static row => row.Quits));
    }
}
