/*
 * Opens campaigns on a damaged or unwritable data folder and checks what the player is told and
 * what survives. Each test uses one temporary folder for two sessions in turn, the second showing
 * what the first left on disk. Sessions are closed inside the test, before Dispose deletes the
 * folder.
 */
using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The campaign played over saved progress it cannot read, and in a data folder it cannot write.</summary>
public sealed class CampaignSaveTroubleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("campaign-trouble-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Progress_that_cannot_be_read_is_told_over_the_first_lobby_and_not_again_on_the_next_start()
    {
        File.WriteAllText(Path.Combine(_folder, Preferences.FileName), "garbage");
        // The backup is spoiled too, so there is no good copy to fall back on.
        File.WriteAllText(Path.Combine(_folder, Preferences.FileName + ".bak"), "garbage");

        using (CampaignSession.Open(_folder))
        {
            Assert.Equal(SaveNotices.ProgressKeptAside, ScreenNotice.Text);
            // These are the values of a fresh game: first level, shown as 1, and no coins.
            Assert.Equal((0, 1, 0), (SaveBoxLoader.Load().levelIndex, SaveBoxLoader.Load().displayLevelIndex, SaveBoxLoader.Load().coins));
        }

        using var again = CampaignSession.Open(_folder);

        Assert.Null(ScreenNotice.Text);
        // One file set aside for the save and one for its backup; the second start must add no
        // more.
        Assert.Equal(2, Directory.GetFiles(_folder, "*" + DamagedFiles.Marker + "*").Length);
    }

    [Fact]
    public void A_level_won_in_a_read_only_folder_is_told_once_kept_in_play_and_written_by_the_first_save_that_can()
    {
        using (var session = CampaignSession.Open(_folder))
        {
            // Announced before the folder is locked, so the error logged by the failed save is
            // expected when it comes.
            session.Host.ExpectError("Could not save preferences");
            using (ReadOnlyFolder.Make(_folder))
            {
                session.WinMeadow();
                session.StepUntil(static () => Preferences.SaveTrouble is not null);
                Assert.Equal(SaveNotices.CannotSave(SaveFailureReason.ReadOnly), ScreenNotice.Text);

                // Lets the first notice run out, so that the null check in the lobby shows it did
                // not come back while saving still fails.
                session.Host.StepSeconds(ScreenNotice.DefaultSeconds);
                session.LeaveLeaderboard();
                session.StepUntil(static () => CampaignSession.Menu.Get<DebriefingController>()!.View!.btnNoThanks!.SceneObject.ActiveInHierarchy);
                session.Host.StepSeconds(0.5f);
                session.TapWidget("No Thanks Button");
                session.StepUntil(static () => CampaignSession.Lobby.IsShown);
                Assert.Null(ScreenNotice.Text);
                Assert.Equal(SaveFailureReason.ReadOnly, Preferences.SaveTrouble);
            }

            // The folder is writable again here. Flipping the sound toggle causes a save, and its
            // success clears the trouble.
            CampaignSession.Lobby.SettingsHandler();
            session.Host.StepSeconds(0.8f);
            session.TapWidget("Sound Toggle");
            Assert.Null(Preferences.SaveTrouble);
        }

        using var again = CampaignSession.Open(_folder);

        // The win was made while nothing could be written, so finding it here shows that it was
        // held in memory and went out with the later save.
        Assert.Equal((1, 2), (SaveBoxLoader.Load().levelIndex, SaveBoxLoader.Load().displayLevelIndex));
        Assert.True(SaveBoxLoader.Load().coins > 0);
    }
}
