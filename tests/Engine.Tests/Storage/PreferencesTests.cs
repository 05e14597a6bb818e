/*
 * Exercises the static Preferences store against real files in the data folder of a headless host.
 * Tests set values, save, often alter the file or its backup on disk, and then call
 * Preferences.Open to see which values come back and what is logged. After two saves the file
 * holds the newer values and the backup the older, so the number of coins read back tells which
 * one was loaded. Log entries gather in one list per test, and helpers such as SaveAndReopen and
 * AssertReopensWithWarning also check that list, so an unexpected entry fails a test even when its
 * values are right.
 */
using System.Text;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so entries logged while the host starts
    /// are not collected.
    /// </summary>
    public PreferencesTests() => Log.Logged += _log.Add;

    private string FilePath => Path.Combine(_host.DataFolder, Preferences.FileName);

    private string BackupPath => FilePath + ".bak";

    private IEnumerable<LogEntry> Warnings => _log.Where(entry => entry.Severity == LogSeverity.Warning);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void An_integer_survives_a_save_and_reopen(int value)
    {
        Preferences.SetInt("level", value);

        SaveAndReopen();

        // The default differs from each tested value, so a lost key cannot pass as a kept one.
        Assert.Equal(value, Preferences.GetInt("level", 12345));
    }

    [Theory]
    [InlineData(0x3fc00000u)] // 1.5
    [InlineData(0x80000000u)] // negative zero
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x7f800000u)] // infinity
    [InlineData(0x7fc12345u)] // NaN with a payload
    [InlineData(0x3dcccccdu)] // 0.1, not exactly representable in decimal
    public void A_float_survives_a_save_and_reopen_bit_for_bit(uint bits)
    {
        Preferences.SetFloat("volume", BitConverter.UInt32BitsToSingle(bits));

        SaveAndReopen();

        // Float equality treats negative zero as zero and one NaN as another, so the bits are
        // compared instead.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Preferences.GetFloat("volume", 7f)));
    }

    /// <summary>
    /// The values aim at the text format: line breaks, backslashes that look like escapes, a
    /// surrogate without its pair, and a string shaped like the file's own header and entry, which
    /// would be read as such if written raw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("two\nlines\r\nand a blank ")]
    [InlineData("  leading, trailing and  double blanks  ")]
    [InlineData(@"back\slash \s \n \u0041 \")]
    [InlineData("tab\tnul\0bell\a")]
    [InlineData("Mammut 🦣, Ünïcødé, 日本語, العربية")]
    [InlineData("lone \ud800 surrogate")]
    [InlineData("MAMMOTHRUN-PREFS 1 0000\ni fake 1\n")]
    public void A_string_and_an_awkward_key_survive_a_save_and_reopen(string value)
    {
        // Keys need the same escaping as values, so the awkward text is used as both.
        Preferences.SetString(value, value);
        Preferences.SetString("text", value);

        SaveAndReopen();

        Assert.Equal(value, Preferences.GetString("text", "default"));
        Assert.Equal(value, Preferences.GetString(value, "default"));
    }

    [Fact]
    public void Each_key_keeps_its_type_and_reading_it_as_another_type_gives_the_default()
    {
        Preferences.SetInt("coins", 50);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("name", "12");

        SaveAndReopen();

        // These defaults are unlike the stored values, so a conversion, such as 50 read as a float
        // or "12" as an integer, would be noticed.
        Assert.Equal(-1f, Preferences.GetFloat("coins", -1f));
        Assert.Equal("none", Preferences.GetString("coins", "none"));
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.Equal(-1, Preferences.GetInt("name", -1));
        Assert.Equal(50, Preferences.GetInt("coins"));
        Assert.True(Preferences.HasKey("volume"));
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_its_value_and_type()
    {
        Preferences.SetInt("coins", 50);
        Preferences.SetString("coins", "fifty");

        SaveAndReopen();

        // The string took over the key, so the integer read finds no integer and gives 0, not the
        // old 50.
        Assert.Equal(0, Preferences.GetInt("coins"));
        Assert.Equal("fifty", Preferences.GetString("coins"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save_and_reopen_and_unsaved_changes_are_lost()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.Save();
        Preferences.DeleteKey("a");
        Preferences.Save();
        // From here on the changes are only in memory. Opening the file must discard them, and
        // since the store was just cleared, the 2 read for "b" can only come from disk.
        Preferences.DeleteAll();
        Preferences.SetInt("unsaved", 3);

        Preferences.Open(FilePath);

        Assert.False(Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("unsaved"));
        Assert.Equal(2, Preferences.GetInt("b"));
    }

    [Fact]
    public void A_first_start_without_any_file_is_an_empty_store_without_a_warning()
    {
        Preferences.Open(FilePath);

        Assert.False(Preferences.HasKey("coins"));
        Assert.Empty(_log);
        // Opening must not create the file; only a save does.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup_with_a_warning()
    {
        SaveCoins(10);
        SaveCoins(20);
        // The backup still holds 10 from the first save, so 10 is what must come back, not 20.
        File.Delete(FilePath);

        AssertReopensWithWarning(10, "is missing; loaded the backup");
    }

    [Fact]
    public void A_file_that_still_parses_but_fails_its_checksum_falls_back_to_the_backup()
    {
        SaveCoins(10);
        SaveCoins(50);
        // The altered entry is still a well-formed integer and the length is unchanged, so only
        // the checksum can reveal the change. Reading 90 would mean it was not checked.
        ReplaceInFile("i coins 50", "i coins 90");

        AssertReopensWithWarning(10, "checksum does not match");
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_empty_with_a_warning()
    {
        // A single save leaves no backup, because there was no earlier file to keep.
        SaveCoins(50);
        ReplaceInFile("i coins 50", "i coins 90");

        AssertReopensWithWarning(null, "backup is missing; starting with empty preferences");
    }

    [Fact]
    public void A_missing_file_with_a_damaged_backup_starts_empty_with_a_warning()
    {
        SaveCoins(10);
        SaveCoins(20);
        File.Delete(FilePath);
        File.WriteAllText(BackupPath, "garbage");

        AssertReopensWithWarning(null, "backup is damaged");
    }

    /// <summary>
    /// Each function takes the bytes of a good file and returns a damaged version. The flip changes
    /// one bit of the third byte from the end and keeps the length, while the last case spoils the
    /// version number itself. The name is passed along as the assertion message, so a failure says
    /// which damage caused it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "truncated in the header", bytes => bytes[..20] },
        { "truncated in the payload", bytes => bytes[..^5] },
        { "one byte flipped", bytes => [.. bytes[..^3], (byte)(bytes[^3] ^ 0x04), .. bytes[^2..]] },
        { "garbage", _ => [.. Enumerable.Range(0, 300).Select(i => (byte)((i * 37) + 11))] },
        { "another program's text", _ => Encoding.UTF8.GetBytes("coins=50\nlevel=3\n") },
        { "an unreadable format version", bytes => Encoding.ASCII.GetBytes(Encoding.ASCII.GetString(bytes).Replace("PREFS 1 ", "PREFS x ", StringComparison.Ordinal)) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_backup_and_the_next_save_keeps_it_aside_and_keeps_the_good_backup(string damage, Func<byte[], byte[]> damageBytes)
    {
        // Leaves 20 in the file and 10 in the backup. The damage then hits the 20.
        SaveCoins(10);
        SaveCoins(20);
        var damaged = damageBytes(File.ReadAllBytes(FilePath));
        File.WriteAllBytes(FilePath, damaged);

        Preferences.Open(FilePath);
        Assert.True(10 == Preferences.GetInt("coins"), damage);
        Assert.Single(Warnings);

        SaveCoins(30);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptAside(FilePath))));
        // Damages the newly saved 30 as well, so that the backup is needed again. Had the last
        // save turned the damaged file into the backup, nothing readable would be left now.
        File.WriteAllBytes(FilePath, damageBytes(File.ReadAllBytes(FilePath)));
        Preferences.Open(FilePath);

        // Still 10: the save of 30 left the good backup alone instead of replacing it with the
        // damaged 20.
        Assert.True(10 == Preferences.GetInt("coins"), damage);
    }

    [Fact]
    public void A_damaged_file_without_a_backup_is_kept_aside_instead_of_being_replaced_by_the_empty_store()
    {
        // With this many entries the middle byte lies well past the header, so the damage hits the
        // entries.
        var entries = Enumerable.Range(0, 200).ToList();
        entries.ForEach(i => Preferences.SetInt($"entry {i}", i));
        Preferences.Save();
        var damaged = File.ReadAllBytes(FilePath);
        damaged[damaged.Length / 2] ^= 0x01;
        File.WriteAllBytes(FilePath, damaged);
        Preferences.Open(FilePath);

        // The store is empty after the failed read, and writing it out must not destroy the only
        // copy of the player's entries.
        Preferences.Save();

        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptAside(FilePath))));
    }

    [Fact]
    public void A_damaged_backup_is_reported_and_kept_aside_when_the_next_save_replaces_it()
    {
        SaveCoins(10);
        SaveCoins(20);
        File.WriteAllText(BackupPath, "garbage");

        Preferences.Open(FilePath);
        Assert.Equal(20, Preferences.GetInt("coins"));
        Assert.Contains($"backup '{BackupPath}' is damaged", Assert.Single(Warnings).Message, StringComparison.Ordinal);

        SaveCoins(30);

        Assert.Equal("garbage", File.ReadAllText(Assert.Single(KeptAside(BackupPath))));
        // Puts the backup in the file's place to read it through Open. It gives 20, so the save of
        // 30 replaced the garbage with the previous good file.
        File.Copy(BackupPath, FilePath, overwrite: true);
        Preferences.Open(FilePath);
        Assert.Equal(20, Preferences.GetInt("coins"));
    }

    [Fact]
    public void Only_the_newest_damaged_files_are_kept()
    {
        // The names of kept files carry the time, so a fixed clock makes them predictable.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero));
        WallClock.Source = clock;
        // The three names expected below mean Kept is 3, so the loop runs five times, from 09:00
        // to 09:04. Each round damages the file, opens it and saves over it, which sets one file
        // aside; "damage 1" and "damage 2" must have been dropped by the end.
        for (var i = 1; i <= DamagedFiles.Kept + 2; i++)
        {
            File.WriteAllText(FilePath, $"damage {i}");
            Preferences.Open(FilePath);
            SaveCoins(i);
            // Moves on after the save, so each round has its own stamp and the fifth gets 09:04.
            clock.Now += TimeSpan.FromMinutes(1);
        }

        var kept = KeptAside(FilePath);
        Assert.Equal(["damage 3", "damage 4", "damage 5"], kept.Select(File.ReadAllText));
        Assert.EndsWith(".damaged-20261224T090400.000Z", kept[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_of_a_newer_format_version_is_left_untouched_and_saving_over_it_is_refused()
    {
        SaveCoins(10);
        SaveCoins(20);
        // The header has the known shape but version 2, which must be told apart from damage: the
        // file is neither replaced nor set aside.
        var newer = Encoding.UTF8.GetBytes("MAMMOTHRUN-PREFS 2 0123\nsomething only a newer game reads\n");
        File.WriteAllBytes(FilePath, newer);
        Preferences.Open(FilePath);
        Assert.Equal(10, Preferences.GetInt("coins"));
        Assert.Contains("newer version of the game", Assert.Single(Warnings).Message, StringComparison.Ordinal);

        Preferences.SetInt("coins", 30);
        var result = Preferences.Save();

        Assert.False(result.IsSaved);
        Assert.Contains("newer version", result.Failure, StringComparison.Ordinal);
        // One warning comes from opening the file, the other from the refused save.
        Assert.Equal(2, Warnings.Count());
        Assert.Equal(newer, File.ReadAllBytes(FilePath));
        Assert.Empty(KeptAside(FilePath));
        Assert.True(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void A_file_too_large_to_be_preferences_is_refused_unread_and_falls_back_to_the_backup()
    {
        SaveCoins(10);
        SaveCoins(20);
        using (var file = new FileStream(FilePath, FileMode.Open))
        {
            // One byte over the limit. The saved entries stay at the front, so it is the length
            // that must cause the refusal.
            file.SetLength(Preferences.MaximumFileSize + 1);
        }

        AssertReopensWithWarning(10, "is too large to be a preferences file");
    }

    [Fact]
    public void A_store_too_large_to_read_back_is_not_saved_and_the_caller_is_told()
    {
        SaveCoins(10);
        // The value alone takes up the whole limit, so the key and header push the file over it.
        Preferences.SetString("huge", new string('x', (int)Preferences.MaximumFileSize));

        var result = Preferences.Save();

        Assert.False(result.IsSaved);
        Assert.Equal(result.Failure, Assert.Single(_log).Message);
        // Drops the huge value from memory and shows that the refused save left the earlier file
        // readable.
        Preferences.Open(FilePath);
        Assert.Equal(10, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_failed_save_is_returned_and_logged_keeps_the_values_in_memory_and_leaves_the_file_as_it_was()
    {
        SaveCoins(10);
        Preferences.SetInt("coins", 20);

        PreferencesSaveResult result;
        using (ReadOnlyFolder.Make(_host.DataFolder))
        {
            result = Preferences.Save();
        }

        Assert.False(result.IsSaved);
        Assert.Contains(FilePath, result.Failure, StringComparison.Ordinal);
        Assert.Contains(_log, entry => entry.Severity == LogSeverity.Error && entry.Message == result.Failure);
        Assert.Equal(20, Preferences.GetInt("coins"));
        Assert.True(Preferences.HasUnsavedChanges);
        // Replaces the unsaved 20 with what is on disk, where the 10 must still be intact.
        Preferences.Open(FilePath);
        Assert.Equal(10, Preferences.GetInt("coins"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_exist_logs_an_error_instead_of_throwing()
    {
        var blocker = Path.Combine(_host.DataFolder, "not-a-folder");
        // A plain file stands where the path needs a folder, so the folder cannot be created.
        File.WriteAllText(blocker, "");
        Preferences.Open(Path.Combine(blocker, Preferences.FileName));
        Preferences.SetInt("coins", 5);

        Preferences.Save();

        // The single entry belongs to the save: opening the impossible path counts as a missing
        // file and logs nothing.
        Assert.Equal(LogSeverity.Error, Assert.Single(_log).Severity);
        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_save_as_the_backup()
    {
        SaveCoins(10);
        Assert.False(File.Exists(BackupPath));

        SaveCoins(20);
        SaveCoins(30);
        // After saves of 10, 20 and 30 the backup must hold 20, which is read by opening it as the
        // file.
        File.Copy(BackupPath, FilePath, overwrite: true);
        Preferences.Open(FilePath);

        Assert.Equal(20, Preferences.GetInt("coins"));
        Assert.Empty(Warnings);
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.False(File.Exists(BackupPath + ".tmp"));
    }

    private static void SaveCoins(int coins)
    {
        Preferences.SetInt("coins", coins);
        Assert.True(Preferences.Save().IsSaved);
    }

    /// <summary>
    /// Ordinal order is also age order, oldest first, because the stamps in the names have a fixed
    /// width. Files kept for the backup do not match the main file's pattern, as ".bak" comes
    /// before their marker.
    /// </summary>
    private static string[] KeptAside(string path) =>
        [.. Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + DamagedFiles.Marker + "*").Order(StringComparer.Ordinal)];

    private void SaveAndReopen()
    {
        Preferences.Save();
        // Empties memory, so whatever is read afterwards must have come from the file.
        Preferences.DeleteAll();
        Preferences.Open(FilePath);
        // The result of the save is not looked at above, but a failed save logs an entry and is
        // caught here.
        Assert.Empty(_log);
    }

    /// <summary>
    /// Pass null for coins when the store must come up empty. The key's presence is tested first
    /// because GetInt gives 0 for a missing key, which would look like a stored 0.
    /// </summary>
    private void AssertReopensWithWarning(int? coins, string warning)
    {
        Preferences.Open(FilePath);

        Assert.Equal(coins, Preferences.HasKey("coins") ? Preferences.GetInt("coins") : null);
        Assert.Contains(warning, Assert.Single(Warnings).Message, StringComparison.Ordinal);
    }

    private void ReplaceInFile(string oldText, string newText)
    {
        var text = File.ReadAllText(FilePath);
        // Replace returns the text unchanged when nothing matches, so without this check a test
        // could go on with an undamaged file.
        Assert.Contains(oldText, text, StringComparison.Ordinal);
        File.WriteAllText(FilePath, text.Replace(oldText, newText, StringComparison.Ordinal));
    }
}
