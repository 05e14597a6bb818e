/*
 * Plants links and folders at the names that DurableFile.Write and DurableFile.Replace need, then
 * checks what the calls leave on disk. The names are the preferences path in the host's data
 * folder and that path with ".tmp", ".bak" or ".bak.tmp" added. Links lead into a second folder
 * outside the data folder, so a write or delete that follows one shows up as a changed or missing
 * file there. Things at temporary names are expected to be removed, while folders at the file or
 * its backup are expected to be kept under another name.
 */
namespace Engine.Tests.Storage;

/// <summary>What stands at the names a durable write uses: links planted there and folders in the way.</summary>
public sealed class DurableFileTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LogRecorder _logged = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so link targets are not shared between
    /// cases.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("mammoth-run-outside-").FullName;

    private string FilePath => Path.Combine(_host.DataFolder, Preferences.FileName);

    public void Dispose()
    {
        Directory.Delete(_outside, recursive: true);
        _logged.Dispose();
        _host.Dispose();
    }

    public static TheoryData<string> TemporaryNames => new() { ".tmp", ".bak.tmp" };

    [Theory]
    [MemberData(nameof(TemporaryNames))]
    public void A_link_planted_at_a_temporary_name_is_replaced_and_its_target_is_left_alone(string suffix)
    {
        // Without an earlier file the tested write would have nothing to turn into the backup that
        // is compared at the end.
        DurableFile.Write(FilePath, "first"u8);
        var target = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(target, "not the game's");
        File.CreateSymbolicLink(FilePath + suffix, target);

        DurableFile.Write(FilePath, "second"u8);

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal("second", File.ReadAllText(FilePath));
        Assert.Equal("first", File.ReadAllText(FilePath + ".bak"));
        // The target still exists, so a leftover link would make this true.
        Assert.False(Path.Exists(FilePath + suffix));
    }

    [Fact]
    public void A_link_at_the_file_itself_is_replaced_by_the_new_file_and_its_target_is_left_alone()
    {
        var target = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(target, "not the game's");
        File.CreateSymbolicLink(FilePath, target);

        DurableFile.Replace(FilePath, "mine"u8);

        Assert.Equal("not the game's", File.ReadAllText(target));
        // Reading goes through links, so the text alone does not show that a plain file now stands
        // here; a null LinkTarget does.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal("mine", File.ReadAllText(FilePath));
    }

    [Theory]
    [MemberData(nameof(TemporaryNames))]
    public void A_folder_at_a_temporary_name_is_removed_with_a_warning_and_every_later_save_succeeds(string suffix)
    {
        DurableFile.Write(FilePath, "first"u8);
        var obstacle = Directory.CreateDirectory(FilePath + suffix).FullName;
        // A folder with something in it cannot be deleted without recursion, so this covers more
        // than an empty one.
        File.WriteAllText(Path.Combine(obstacle, "leftover"), "x");

        DurableFile.Write(FilePath, "second"u8);
        DurableFile.Write(FilePath, "third"u8);

        Assert.Equal("third", File.ReadAllText(FilePath));
        Assert.Equal("second", File.ReadAllText(FilePath + ".bak"));
        Assert.False(Path.Exists(obstacle));
        // Two writes follow the obstacle but only one warning is allowed: the first removes the
        // folder and the next finds the name free.
        Assert.Contains($"Removed the folder '{obstacle}'", Assert.Single(_logged.WarningLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Removing_a_folder_at_a_temporary_name_does_not_follow_a_link_inside_it()
    {
        var keep = Path.Combine(_outside, "keep.txt");
        File.WriteAllText(keep, "not the game's");
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp").FullName;
        // The link leads to the folder holding keep.txt, so a recursive delete that walked through
        // it would take that file too.
        Directory.CreateSymbolicLink(Path.Combine(obstacle, "outside"), _outside);

        DurableFile.Replace(FilePath, "mine"u8);

        Assert.Equal("not the game's", File.ReadAllText(keep));
        Assert.Equal("mine", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_link_to_a_folder_at_a_temporary_name_is_removed_and_the_folder_kept()
    {
        var keep = Path.Combine(_outside, "keep.txt");
        File.WriteAllText(keep, "not the game's");
        Directory.CreateSymbolicLink(FilePath + ".tmp", _outside);

        DurableFile.Replace(FilePath, "mine"u8);

        Assert.Equal("not the game's", File.ReadAllText(keep));
        Assert.Equal("mine", File.ReadAllText(FilePath));
        Assert.False(Path.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Unlike temporary names, these may hold something of the player's, so a folder found there
    /// must survive with its contents.
    /// </summary>
    public static TheoryData<string> KeptNames => new() { "", ".bak" };

    [Theory]
    [MemberData(nameof(KeptNames))]
    public void A_folder_at_the_file_or_its_backup_is_moved_aside_whole_with_a_warning_saying_where(string suffix)
    {
        DurableFile.Write(FilePath, "first"u8);
        DurableFile.Write(FilePath, "second"u8);
        var obstacle = FilePath + suffix;
        File.Delete(obstacle);
        Directory.CreateDirectory(obstacle);
        File.WriteAllText(Path.Combine(obstacle, "player's"), "kept");

        DurableFile.Write(FilePath, "third"u8);
        // The second write makes both cases end alike: with the folder gone, "third" becomes the
        // backup and "fourth" the file.
        DurableFile.Write(FilePath, "fourth"u8);

        Assert.Equal("fourth", File.ReadAllText(FilePath));
        Assert.Equal("third", File.ReadAllText(FilePath + ".bak"));
        // The marker must follow the obstacle's own name directly, so a folder set aside for the
        // other name would not match.
        var aside = Assert.Single(Directory.GetDirectories(_host.DataFolder, Path.GetFileName(obstacle) + DamagedFiles.Marker + "*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "player's")));
        Assert.Equal($"Moved the folder '{obstacle}' aside as '{aside}': a save needs its name.", Assert.Single(_logged.WarningLines));
    }
}
