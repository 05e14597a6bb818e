/*
 * Tests how the local analytics cope when the file holding the device identity is damaged,
 * unreadable or has a link in its way. Each test prepares the data folder first, then adds the
 * shell services and tracks a LevelStart, and finally inspects the files and logged warnings. The
 * damage must be in place before the services are added, or they would find a clean folder.
 */
using Engine;
using Vornex;

namespace GameTests.App.Services;

public sealed class AnalyticsIdentityTests : HeadlessTest
{
    private string IdentityFile => LocalAnalyticsFiles.IdentityFile(Host.DataFolder);

    [Fact]
    public void A_damaged_identity_is_kept_aside_and_a_fresh_one_takes_its_place()
    {
        Directory.CreateDirectory(LocalAnalyticsFiles.Folder(Host.DataFolder));
        // The JSON breaks off before its value, so it cannot be parsed, yet the exact text must
        // survive in the file set aside.
        File.WriteAllText(IdentityFile, "{ \"deviceId\": ");

        ShellServices.AddTo(new SceneObject("Services"));
        StatsWrapper.Track(TrackId.LevelStart, "level", 1);

        var aside = Assert.Single(Directory.GetFiles(LocalAnalyticsFiles.Folder(Host.DataFolder), LocalAnalyticsFiles.IdentityFileName + ".damaged-*"));
        Assert.Equal("{ \"deviceId\": ", File.ReadAllText(aside));
        Assert.Contains("\"deviceId\"", File.ReadAllText(IdentityFile), StringComparison.Ordinal);
        Assert.Contains(Logged.Warnings, static w => w.PlainText.Contains("kept aside", StringComparison.Ordinal));
    }

    [Fact]
    public void An_identity_that_cannot_be_read_is_told_of_once_and_every_event_is_still_written()
    {
        // A folder where the file belongs cannot be read as one.
        Directory.CreateDirectory(IdentityFile);

        ShellServices.AddTo(new SceneObject("Services"));
        // Three events rather than one show that the warning is not repeated per event and that no
        // event is lost.
        for (var level = 1; level <= 3; level++)
        {
            StatsWrapper.Track(TrackId.LevelStart, "level", level);
        }

        Assert.True(Directory.Exists(IdentityFile));
        Assert.Single(Logged.Warnings, static w => w.PlainText.Contains("analytics identity", StringComparison.Ordinal));
        Assert.Equal(3, File.ReadAllLines(LocalAnalyticsFiles.ProductFile(Host.DataFolder)).Count(static l => l.Contains("LevelStart", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_planted_at_the_identitys_temporary_name_is_replaced_and_its_target_is_left_alone()
    {
        Directory.CreateDirectory(LocalAnalyticsFiles.Folder(Host.DataFolder));
        var victim = Path.Combine(Host.DataFolder, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        // Text written through this link would land in victim.txt, so the link has to be removed
        // before the temporary file is written.
        File.CreateSymbolicLink(IdentityFile + DurableFile.TemporarySuffix, victim);

        ShellServices.AddTo(new SceneObject("Services"));
        StatsWrapper.Track(TrackId.LevelStart, "level", 1);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Contains("\"deviceId\"", File.ReadAllText(IdentityFile), StringComparison.Ordinal);
        // A null LinkTarget means a regular file; moving the planted link into place would have
        // left a link here.
        Assert.Null(new FileInfo(IdentityFile).LinkTarget);
    }
}
