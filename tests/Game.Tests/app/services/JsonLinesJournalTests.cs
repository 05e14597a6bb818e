/*
 * Tests the append-only JSON-lines file behind the analytics: recovery after a torn last line,
 * immediate writing, and refusal to write through a link. Records go in through
 * JsonLinesJournal.Append and come back through JsonLinesReader or plain file reads.
 */
using Vornex;

namespace GameTests.App.Services;

public sealed class JsonLinesJournalTests : HeadlessTest
{
    [Fact]
    public void A_line_torn_by_a_kill_is_skipped_with_a_warning_and_the_next_record_starts_a_line_of_its_own()
    {
        var path = Path.Combine(Host.DataFolder, "analytics", "torn.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The second record lacks both its end and its newline, as when the process dies in
        // mid-write.
        File.WriteAllText(path, "{\"event\":\"LevelStart\"}\n{\"event\":\"LevelCom");

        using (var journal = new JsonLinesJournal(path))
        {
            // Appended straight after the torn text, this record would become part of the same
            // broken line and be lost with it.
            journal.Append(new { Event = "LevelFailed" });
        }

        var events = JsonLinesReader.Read(path).Select(l => l.GetProperty("event").GetString()!).ToArray();

        Assert.Equal(["LevelStart", "LevelFailed"], events);
        Assert.Contains(Logged.WarningLines, w => w.StartsWith("Skipped line 2 of", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_record_is_on_disk_as_soon_as_it_is_appended_and_readable_while_the_journal_is_open()
    {
        var path = Path.Combine(Host.DataFolder, "analytics", "live.jsonl");
        using var journal = new JsonLinesJournal(path);

        journal.Append(new { Event = "GameStarted" });

        // The journal still holds the file open for writing, so the reader has to share write
        // access to open it alongside.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The exact text also fixes the format: Event becomes the key "event", and each record
        // ends in a newline.
        Assert.Equal("{\"event\":\"GameStarted\"}\n", reader.ReadToEnd());
        Assert.Single(JsonLinesReader.Read(path));
    }

    [Fact]
    public void A_link_at_the_journal_is_replaced_by_a_file_of_its_own_and_its_target_is_left_alone()
    {
        var path = Path.Combine(Host.DataFolder, "analytics", "linked.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var victim = Path.Combine(Host.DataFolder, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        File.CreateSymbolicLink(path, victim);

        using (var journal = new JsonLinesJournal(path))
        {
            journal.Append(new { Event = "GameStarted" });
        }

        Assert.Equal("not the game's", File.ReadAllText(victim));
        // No link target means the journal now has a regular file at its path; the text below
        // shows that the record went there.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{\"event\":\"GameStarted\"}\n", File.ReadAllText(path));
        Assert.Contains(Logged.WarningLines, w => w.Contains("was a link", StringComparison.Ordinal));
    }
}
