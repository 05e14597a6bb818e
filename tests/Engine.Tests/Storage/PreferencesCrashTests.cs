/*
 * Runs round after round on one data folder: start the saver, kill it, open what it left, then
 * check the store and its backup. The folder is not emptied in between, so each later round starts
 * from files that a killed process left behind. The checks read the static Preferences store and
 * therefore see whichever file was opened last.
 */
namespace Engine.Tests.Storage;

/// <summary>
/// Kills a child process (tests/Tools/PreferencesSaver) with SIGKILL at seeded moments while it
/// saves in a loop, and checks after every kill that the store loads one whole snapshot and that
/// a backup of an earlier whole snapshot is there beside it.
/// </summary>
public sealed class PreferencesCrashTests : IDisposable
{
    private const int Kills = 40;
    /// <summary>
    /// Passed to the saver on its command line and used again by the checks, so both sides agree on
    /// the size of a snapshot.
    /// </summary>
    private const int Entries = 60;

    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _log = [];

    public PreferencesCrashTests() => Log.Logged += _log.Add;

    private string FilePath => Path.Combine(_host.DataFolder, Preferences.FileName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_process_killed_while_saving_always_leaves_a_whole_snapshot_and_a_backup()
    {
        // The fixed seed repeats the same delays, 0 to 29 ms, on every run; where in a save the
        // kill lands still depends on process timing.
        var random = new Random(20261222);
        var previous = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            RunSaverAndKill(TimeSpan.FromMilliseconds(random.Next(0, 30)));

            Preferences.Open(FilePath);
            // The log is not cleared between rounds, so an entry logged while an earlier backup
            // was opened fails here as well.
            Assert.True(_log.Count == 0, $"after kill {kill}: {string.Join("; ", _log.Select(entry => entry.Message))}");
            var counter = AssertWholeSnapshot($"after kill {kill}");
            // The counter has to rise in every round, so going back to an older snapshot fails
            // even if that snapshot is whole.
            Assert.True(counter > previous, $"after kill {kill} the store holds snapshot {counter}, not one after {previous}");
            previous = counter;

            AssertBackupIsAnEarlierWholeSnapshot(counter, $"after kill {kill}");
        }
    }

    private void RunSaverAndKill(TimeSpan delay)
    {
        using var saver = ToolProcess.Start("PreferencesSaver", _host.DataFolder, Entries.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            ToolProcess.AwaitLine(saver, "saving");
            Thread.Sleep(delay);
        }
        finally
        {
            // Waiting for the exit makes sure that the saver has stopped writing before its files
            // are opened. The finally block also ends a saver that never printed its line.
            saver.Kill();
            saver.WaitForExit();
        }
    }

    /// <summary>Checks that the loaded store is snapshot n of the saver, and returns n.</summary>
    private static int AssertWholeSnapshot(string when)
    {
        // Every entry is derived from the counter, so a mix of two saves cannot pass. In snapshot
        // 7, "int 3" is 10 and "float 3" is 7.375. A missing number reads as -1, which no snapshot
        // holds.
        var counter = Preferences.GetInt("counter");
        for (var i = 0; i < Entries; i++)
        {
            Assert.True(counter + i == Preferences.GetInt($"int {i}", -1), $"{when}: int {i} is not from snapshot {counter}");
            Assert.True(counter + (i / 8f) == Preferences.GetFloat($"float {i}", -1f), $"{when}: float {i} is not from snapshot {counter}");
            Assert.True($"snapshot {counter}\nentry {i} ✓ {new string('x', i)}" == Preferences.GetString($"text {i}"), $"{when}: text {i} is not from snapshot {counter}");
        }

        // The key exists in odd snapshots only, which catches a deletion that was lost or half
        // applied.
        Assert.True(Preferences.HasKey("odd") == (counter % 2 == 1), $"{when}: the key odd does not match snapshot {counter}");
        return counter;
    }

    private void AssertBackupIsAnEarlierWholeSnapshot(int counter, string when)
    {
        var backup = FilePath + ".bak";
        Assert.True(File.Exists(backup), $"{when}: there is no backup");

        // The backup is opened as a copy in its own folder, so the store under test and its backup
        // stay untouched for the next round.
        var copy = Path.Combine(_host.DataFolder, "backup-check", Preferences.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(backup, copy, overwrite: true);
        Preferences.Open(copy);
        var backupCounter = AssertWholeSnapshot($"{when}, in the backup");
        // The backup may equal the store's snapshot but must not be newer, and 0 would mean that
        // it holds no counter.
        Assert.True(backupCounter > 0 && backupCounter <= counter, $"{when}: the backup holds snapshot {backupCounter} beside {counter}");
    }

}
