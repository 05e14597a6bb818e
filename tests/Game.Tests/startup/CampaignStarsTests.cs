/*
 * Plays the test campaign in headless sessions and checks that stars written in one session are
 * shown by the next one on the same data folder. Each test begins with the session the field
 * opens, then disposes it and puts a reopened one in its place, so the folder is read from the old
 * session first. Dispose closes whichever session is current and only then deletes the folder they
 * shared.
 */
using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The stars of a campaign level: rated on its level-complete screen, kept, and shown by the lobby.</summary>
public sealed class CampaignStarsTests : IDisposable
{
    private CampaignSession _session = CampaignSession.Open();

    public void Dispose()
    {
        _session.Dispose();
        Directory.Delete(_session.DataFolder, recursive: true);
    }

    [Fact]
    public void The_level_complete_screen_names_the_level_and_rates_the_run_whose_stars_outlive_the_process()
    {
        _session.WinMeadow();
        _session.LeaveLeaderboard();
        var debriefing = CampaignSession.Menu.Get<DebriefingController>()!;
        _session.StepUntil(() => debriefing.IsShown);
        _session.Host.StepSeconds(2f);

        var view = debriefing.View!;
        Assert.True(view.run!.SceneObject.ActiveInHierarchy);
        Assert.Equal(CampaignSession.Meadow, view.lblLevelName!.Text);
        Assert.Equal($"{CampaignSession.LogsOnTheWay} items left on the cart", view.lblItems!.Text);
        Assert.Equal("No building sites on this level", view.lblSites!.Text);
        Assert.Equal(2, view.stars!.Shown);
        // Shown is the view's own figure; counting the active star objects checks what the screen
        // really displays.
        Assert.Equal(2, WonStarsShown(view.stars));

        var folder = _session.DataFolder;
        _session.Dispose();
        _session = CampaignSession.Open(folder);

        // The win moved the campaign on; the next level has no stars yet.
        Assert.Equal(2, Preferences.GetInt(LevelStars.KeyOf(CampaignSession.Meadow)));
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View!.LevelName);
        Assert.True(CampaignSession.Lobby.View.stars!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, WonStarsShown(CampaignSession.Lobby.View.stars));
    }

    [Fact]
    public void The_lobby_shows_the_best_stars_kept_for_the_level_it_opens_on()
    {
        var folder = _session.DataFolder;
        _session.Dispose();
        // Open runs the callback after the host has started on the folder and before the scene
        // loads, so the 3 stars are stored by the time the lobby is built.
        _session = CampaignSession.Open(folder, static () => Preferences.SetInt(LevelStars.KeyOf(CampaignSession.Meadow), 3));

        Assert.Equal(CampaignSession.Meadow, CampaignSession.Lobby.View!.LevelName);
        Assert.Equal(3, WonStarsShown(CampaignSession.Lobby.View.stars!));
    }

    /// <summary>
    /// Looks up "Star 1 Won" up to MaxStars and counts the active ones, so stars 1 and 2 active
    /// give 2. The lookup relies on each of these objects existing, won or not.
    /// </summary>
    private static int WonStarsShown(ShellStars aStars) =>
        Enumerable.Range(1, StarRule.MaxStars).Count(i => aStars.Transform.Find($"Star {i} Won")!.SceneObject.ActiveInHierarchy);
}
