/*
 * Checks the on-screen notices, and some of the log lines, that follow from opening and saving
 * Preferences when files are unreadable or the data folder cannot be written. Plant puts garbage,
 * a folder or nothing at the file and backup paths before Preferences.Open, and ReadOnlyFolder
 * makes saves fail for as long as its using block lasts. A notice stays until the host has stepped
 * through its seconds, so tests let it run out before checking that it is not shown again. The
 * later tests cover the result of Shutdown.Complete and the mapping from exceptions to the reasons
 * shown to players.
 */
namespace Engine.Tests.Storage;

/// <summary>What the player is told when the progress cannot be read or saved.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LogRecorder _logged = new();

    private string FilePath => Path.Combine(_host.DataFolder, Preferences.FileName);

    private string BackupPath => FilePath + ".bak";

    public void Dispose()
    {
        _logged.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row gives a label, the file's contents and the backup's contents; null means that
    /// nothing stands at that path.
    /// </summary>
    public static TheoryData<string, string?, string?> UnreadablePairs => new()
    {
        { "both damaged", "garbage", "garbage" },
        { "damaged, no backup", "garbage", null },
        { "missing, damaged backup", null, "garbage" },
    };

    [Theory]
    [MemberData(nameof(UnreadablePairs))]
    public void Progress_that_cannot_be_read_is_told_once_kept_aside_and_not_told_again_on_the_next_start(string pair, string? file, string? backup)
    {
        Plant(FilePath, file);
        Plant(BackupPath, backup);

        Preferences.Open(FilePath);

        Assert.True(SaveNotices.ProgressKeptAside == ScreenNotice.Text, pair);
        // Opening alone sets the unreadable files aside, without waiting for a save. That frees
        // both names, so the next start looks like a first one.
        Assert.False(Path.Exists(FilePath), pair);
        Assert.False(Path.Exists(BackupPath), pair);
        // One kept entry for each planted file: 2 when both were damaged, otherwise 1.
        Assert.Equal((file is null ? 0 : 1) + (backup is null ? 0 : 1), Directory.GetFileSystemEntries(_host.DataFolder, "*" + DamagedFiles.Marker + "*").Length);

        // Lets the first notice run out; otherwise it would still be on screen and hide whether
        // the second opening raised a new one.
        _host.StepSeconds(ScreenNotice.DefaultSeconds);
        Preferences.Open(FilePath);

        Assert.Null(ScreenNotice.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    public void A_folder_where_the_only_file_belongs_held_no_progress_so_it_is_moved_aside_without_a_notice(string suffix)
    {
        // The slash asks Plant for a folder instead of a file.
        Plant(FilePath + suffix, "/");

        Preferences.Open(FilePath);

        Assert.Null(ScreenNotice.Text);
        Assert.False(Path.Exists(FilePath + suffix));
        Assert.Single(Directory.GetDirectories(_host.DataFolder, "*" + DamagedFiles.Marker + "*"));
    }

    [Fact]
    public void A_damaged_file_beside_a_good_backup_loads_the_backup_without_a_notice()
    {
        SaveCoins(10);
        SaveCoins(20);
        // The backup holds 10, so no more than the last save is lost and the player need not be
        // told.
        File.WriteAllText(FilePath, "garbage");

        Preferences.Open(FilePath);

        Assert.Equal(10, Preferences.GetInt("coins"));
        Assert.Null(ScreenNotice.Text);
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(_host.DataFolder, Preferences.FileName + DamagedFiles.Marker + "*"))));
    }

    [Fact]
    public void A_folder_at_the_backup_is_moved_aside_when_opened_and_the_warning_says_so()
    {
        SaveCoins(10);
        // Creates the folder at the backup path together with its child. The name is free because
        // a single save makes no backup.
        Directory.CreateDirectory(Path.Combine(BackupPath, "inside"));

        Preferences.Open(FilePath);
        SaveCoins(20);

        Assert.Contains($"Preferences backup '{BackupPath}' is a folder, not a file; it is kept aside.", _logged.WarningLines);
        var aside = Assert.Single(Directory.GetDirectories(_host.DataFolder, "*" + DamagedFiles.Marker + "*"));
        Assert.Contains($"Kept '{BackupPath}' aside as '{aside}'.", _logged.Lines);
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        // File.Exists is false for a folder, so this shows that the second save could write its
        // backup under the freed name.
        Assert.True(File.Exists(BackupPath));
        Assert.Null(ScreenNotice.Text);
    }

    [Fact]
    public void Failing_saves_are_told_once_with_their_reason_and_told_again_after_a_save_that_succeeded()
    {
        SaveCoins(10);
        using (ReadOnlyFolder.Make(_host.DataFolder))
        {
            AssertSaveFails();
            Assert.Equal("Your progress cannot be saved: the data folder is read-only.", ScreenNotice.Text);

            // Once the first notice has run out, the same failure again must leave the screen
            // empty, so that a player is not told at every save.
            _host.StepSeconds(ScreenNotice.DefaultSeconds);
            AssertSaveFails();
            Assert.Null(ScreenNotice.Text);
        }

        // A save that succeeds clears the trouble, which makes the next failure worth telling
        // again.
        SaveCoins(30);
        Assert.Null(Preferences.SaveTrouble);

        using (ReadOnlyFolder.Make(_host.DataFolder))
        {
            AssertSaveFails();
        }

        Assert.Equal(SaveNotices.CannotSave(SaveFailureReason.ReadOnly), ScreenNotice.Text);
    }

    [Fact]
    public void A_file_of_a_newer_version_is_told_as_the_reason_progress_cannot_be_saved()
    {
        File.WriteAllText(FilePath, "MAMMOTHRUN-PREFS 2 0123\nonly a newer game reads this\n");
        Preferences.Open(FilePath);

        Preferences.SetInt("coins", 5);
        Assert.False(Preferences.Save().IsSaved);

        Assert.Equal("Your progress cannot be saved: it was saved by a newer version of the game.", ScreenNotice.Text);
    }

    [Fact]
    public void Shutdown_reports_whether_the_last_save_reached_the_file()
    {
        // Nothing has been changed yet, so there is nothing to lose and the answer is true.
        Assert.True(Shutdown.Complete());

        Preferences.SetInt("coins", 5);
        using (ReadOnlyFolder.Make(_host.DataFolder))
        {
            Assert.False(Shutdown.Complete());
        }

        // The failed attempt kept the 5 in memory, so completing again in a writable folder still
        // gets it to disk, as the reopening confirms.
        Assert.True(Shutdown.Complete());
        Preferences.Open(FilePath);
        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    /// <summary>
    /// Writing to the Linux device /dev/full fails as if the disk were full, which gives a real
    /// exception for the first row. The two built by hand carry the Linux error number as their
    /// HResult: 30 for a read-only file system, 5 for an input/output error.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { Thrown(() => File.WriteAllText("/dev/full", "x")), SaveFailureReason.DiskFull },
        { new IOException("Read-only file system", 30), SaveFailureReason.ReadOnly },
        { new IOException("Input/output error", 5), SaveFailureReason.CannotWrite },
        { new UnauthorizedAccessException(), SaveFailureReason.ReadOnly },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_write_failure_gets_the_reason_a_player_can_act_on(Exception failure, string reason) =>
        Assert.Equal(reason, SaveFailureReason.Of(failure));

    private static Exception Thrown(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception)
        {
            return exception;
        }

        // Stands after the try block, so the catch cannot swallow it and hand it back as the
        // expected failure.
        throw new InvalidOperationException("the write was expected to fail");
    }

    /// <summary>
    /// Null plants nothing and "/" makes a folder with a child in it; other text becomes the file's
    /// contents.
    /// </summary>
    private static void Plant(string path, string? contents)
    {
        if (contents == "/")
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else if (contents is not null)
        {
            File.WriteAllText(path, contents);
        }
    }

    private static void SaveCoins(int coins)
    {
        Preferences.SetInt("coins", coins);
        Assert.True(Preferences.Save().IsSaved);
    }

    /// <summary>
    /// Call only while the data folder is read-only, since that exact reason is checked. Setting a
    /// value first gives the save something to write.
    /// </summary>
    private static void AssertSaveFails()
    {
        Preferences.SetInt("coins", 20);
        Assert.False(Preferences.Save().IsSaved);
        Assert.Equal(SaveFailureReason.ReadOnly, Preferences.SaveTrouble);
    }
}
