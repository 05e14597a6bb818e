/*
 * Checks Log's three outlets: the Logged event, the log file and the console. Entries reach the
 * event with their markup intact, while the file and the redirected console get plain text. File
 * tests open LogPath in the host's data folder, log, and call CloseFile before reading the result
 * back. Log is process-wide, so each test runs inside its own headless host, and the rest cover
 * rotation, links, failed opening and concurrent writers.
 */
namespace Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host has already started when the
    /// handler is attached and its start cannot drop it.
    /// </summary>
    public LogTests() => Log.Logged += _log.Add;

    private string LogPath => Path.Combine(_host.DataFolder, Log.FileName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_severity_reaches_Logged_with_its_context_and_its_markup_intact()
    {
        var player = new SceneObject("Player");

        Log.Info("<b>hello</b>");
        Log.Warning("careful", player);
        Log.Error("broken", player.Transform);
        Log.Exception(new InvalidOperationException("thrown"), player);

        // Entries compare by value, context included. The exception's entry is checked separately
        // because its message holds more than the text given here.
        Assert.Equal(
            [
                new LogEntry(LogSeverity.Info, "<b>hello</b>", null),
                new LogEntry(LogSeverity.Warning, "careful", player),
                new LogEntry(LogSeverity.Error, "broken", player.Transform),
            ],
            _log[..3]);
        Assert.Equal(LogSeverity.Error, _log[3].Severity);
        Assert.Contains("InvalidOperationException: thrown", _log[3].Message, StringComparison.Ordinal);
        Assert.Same(player, _log[3].Context);
    }

    [Fact]
    public void The_file_gets_one_plain_line_per_entry_with_time_and_severity_and_indented_continuation_lines()
    {
        // A fixed clock at offset +2 h makes the stamps exact: 14:30 local time must be written as
        // 12:30 with a Z.
        WallClock.Source = new ManualClock(new DateTimeOffset(2026, 5, 1, 14, 30, 5, 250, TimeSpan.FromHours(2)));
        Log.AppendToFile(LogPath);

        Log.Info("<color=#6b854a>[LevelLoader]</color> ► Loaded <b>Level 3</b>.");
        // Both \r\n and a lone \r end a line. Continuation lines are indented by 33 columns: 24
        // for the time, a space, 7 for the padded severity and another space. The context follows
        // the last line.
        Log.Warning("first line\r\nsecond line\rthird line", new SceneObject("Hero"));
        Log.Error("<size=14>disk full</size>");
        Log.CloseFile();
        // Logged after closing, so it must not appear in the file.
        Log.Info("after closing");

        Assert.Equal(
            "2026-05-01 12:30:05.250Z INFO    [LevelLoader] ► Loaded Level 3.\n" +
            "2026-05-01 12:30:05.250Z WARNING first line\n" +
            "                                 second line\n" +
            "                                 third line (context: Hero)\n" +
            "2026-05-01 12:30:05.250Z ERROR   disk full\n",
            File.ReadAllText(LogPath));
    }

    [Fact]
    public void The_file_is_appended_to_across_runs_and_moved_aside_when_a_run_opens_it_large()
    {
        Log.AppendToFile(LogPath);
        Log.Info("first run");
        Log.CloseFile();
        Log.AppendToFile(LogPath);
        Log.Info("second run");
        Log.CloseFile();
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);

        // The padding brings the file to the rotation size while it is closed, so the next
        // AppendToFile must move it to ".1" and start an empty one.
        File.AppendAllText(LogPath, new string('x', (int)LogFile.RotationSize));
        Log.AppendToFile(LogPath);
        Log.Info("third run");
        Log.CloseFile();

        Assert.EndsWith("third run", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
        var previous = File.ReadAllLines(LogPath + ".1");
        Assert.EndsWith("first run", previous[0], StringComparison.Ordinal);
        Assert.EndsWith("second run", previous[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_running_game_moves_its_file_aside_past_a_megabyte_and_keeps_the_newest_old_files()
    {
        var entry = new string('x', 1000);
        // The time, severity and line ending come on top of each entry's 1000 characters, so a
        // batch of this many entries is enough to push the file past RotationSize.
        var entriesPerFile = (int)(LogFile.RotationSize / entry.Length);
        Log.AppendToFile(LogPath);

        // Two more batches than there are old files to keep, so the oldest two must be discarded.
        for (var file = 1; file <= LogFile.KeptOldFiles + 2; file++)
        {
            Log.Info($"file {file}");
            for (var i = 0; i < entriesPerFile; i++)
            {
                Log.Info(entry);
            }
        }

        Log.Info("last");
        Log.CloseFile();

        Assert.EndsWith("last", File.ReadAllLines(LogPath)[^1], StringComparison.Ordinal);
        // A file is moved only once a write has taken it to the limit, so it may exceed
        // RotationSize by at most about one line; the extra 100 leaves room for the prefix.
        Assert.All(Enumerable.Range(1, LogFile.KeptOldFiles), age => Assert.InRange(new FileInfo($"{LogPath}.{age}").Length, LogFile.RotationSize, LogFile.RotationSize + entry.Length + 100));
        Assert.False(File.Exists($"{LogPath}.{LogFile.KeptOldFiles + 1}"));
        // Reads from the oldest file to the current one, drops the filler entries and cuts the
        // 24-character time and its space. What remains shows which batches survived and in what
        // order.
        var markers = Enumerable.Range(1, LogFile.KeptOldFiles).Reverse().Select(age => $"{LogPath}.{age}").Append(LogPath)
            .SelectMany(File.ReadLines).Where(line => !line.EndsWith(entry, StringComparison.Ordinal)).Select(line => line[25..]);
        // "file 5" comes from the last batch, KeptOldFiles + 2, so three old files are kept and
        // files 1 and 2 are gone.
        Assert.Equal(["INFO    file 3", "INFO    file 4", "INFO    file 5", "INFO    last"], markers);
    }

    public static TheoryData<string> LinkTargets => new() { "an existing file", "a missing file" };

    [Theory]
    [MemberData(nameof(LinkTargets))]
    public void A_link_at_the_log_file_is_replaced_by_a_file_of_its_own_and_its_target_is_left_alone(string target)
    {
        // The target lies outside the host's data folder, so this test has to delete it itself in
        // the finally block.
        var outside = Directory.CreateTempSubdirectory("mammoth-run-outside-").FullName;
        var victim = Path.Combine(outside, "victim.txt");
        if (target == "an existing file")
        {
            File.WriteAllText(victim, "not the game's");
        }

        File.CreateSymbolicLink(LogPath, victim);
        try
        {
            Log.AppendToFile(LogPath);
            Log.Info("logged");
            Log.CloseFile();

            // For a missing target both sides are null: logging must not create the file that the
            // link points to.
            Assert.Equal(target == "an existing file" ? "not the game's" : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
            // A null LinkTarget shows that the path now holds an ordinary file.
            Assert.Null(new FileInfo(LogPath).LinkTarget);
            Assert.EndsWith("INFO    logged\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
            Assert.Contains("was a link; it is replaced by a file of the game's own", Assert.Single(_log, entry => entry.Severity == LogSeverity.Warning).Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_a_warning_and_logging_goes_on()
    {
        // An ordinary file stands where the path needs a folder, so the log file cannot be opened.
        var blocker = Path.Combine(_host.DataFolder, "not-a-folder");
        File.WriteAllText(blocker, "");

        Log.AppendToFile(Path.Combine(blocker, Log.FileName));
        Log.Info("still logging");

        Assert.Equal(LogSeverity.Warning, _log[0].Severity);
        // The warning names the path and comes first; the later entry still reaches Logged.
        Assert.Contains(blocker, _log[0].Message, StringComparison.Ordinal);
        Assert.Equal("still logging", _log[1].Message);
    }

    [Fact]
    public void Entries_logged_from_many_threads_at_once_stay_whole_lines_in_the_file()
    {
        Log.AppendToFile(LogPath);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 200; i++)
            {
                Log.Info($"thread {thread} entry {i}\nsecond line of {thread}/{i}");
            }
        });
        Log.CloseFile();

        var lines = File.ReadAllLines(LogPath);
        // Each of the 1600 entries has two lines. Entries from different threads may come in any
        // order, but the two lines of one entry must stay together.
        Assert.Equal(8 * 200 * 2, lines.Length);
        for (var i = 0; i < lines.Length; i += 2)
        {
            // For "thread 3 entry 17" this yields "3" and "17", so the next line must read "second
            // line of 3/17" once its indent is trimmed.
            var entry = lines[i][(lines[i].IndexOf("thread ", StringComparison.Ordinal) + 7)..].Split(" entry ");
            Assert.Equal($"second line of {entry[0]}/{entry[1]}", lines[i + 1].Trim());
        }

        // List.Add is not thread-safe, so a full count also depends on Logged being raised for one
        // entry at a time.
        Assert.Equal(8 * 200, _log.Count);
    }

    [Fact]
    public void The_console_gets_info_on_standard_output_and_errors_on_standard_error_with_severity_and_context()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The console writers are shared by the whole process, so they are kept here and put back
        // even if logging throws.
        var (previousOutput, previousError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            Log.WriteToConsole = true;
            Log.Info("<b>hello</b>");
            Log.Warning("careful");
            Log.Error("broken", new SceneObject("Rock"));
        }
        finally
        {
            Console.SetOut(previousOutput);
            Console.SetError(previousError);
        }

        // The test runner reads the console through pipes, so the text is plain.
        Assert.True(Console.IsOutputRedirected && Console.IsErrorRedirected);
        // Warnings go to standard output with a prefix, info without one; only the error goes to
        // standard error.
        Assert.Equal("hello\nWarning: careful\n", output.ToString().ReplaceLineEndings("\n"));
        Assert.Equal("Error: broken (context: Rock)\n", error.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_break_request_without_a_debugger_does_nothing()
    {
        Log.Break();

        Assert.Empty(_log);
    }
}
