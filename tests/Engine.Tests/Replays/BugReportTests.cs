/*
 * Checks what a bug report folder contains, once for a recorded session with the report key and
 * once for a call to Write with nothing else set up. The first test puts the log, the preferences
 * and a running recording in place before it presses the key, because the report collects what
 * exists at that moment.
 */
namespace Engine.Tests.Replays;

public sealed class BugReportTests : HeadlessTest
{
    [Fact]
    public void F9_writes_the_recording_so_far_the_log_and_the_preferences_and_says_where()
    {
        Log.AppendToFile(Path.Combine(Host.DataFolder, Log.FileName));
        Preferences.SetInt("coins", 30);
        Preferences.Save();
        Assert.True(ReplayRecorder.Start(Path.Combine(Host.DataFolder, "session" + ReplayFolder.Extension), new Dictionary<string, string>(), new Dictionary<string, byte[]>()));
        BugReport.ListenForKey();
        Host.StepFrames(30);
        Log.Info("the moment before the report");

        Host.TapKey(BugReport.ReportKey);

        var report = Assert.Single(Directory.GetDirectories(Path.Combine(Host.DataFolder, BugReport.FolderName)));
        // Both sides are sorted, as the order in which GetFiles returns names is not guaranteed.
        Assert.Equal(
            new[] { BugReport.RecordingName, Log.FileName, Preferences.FileName, BugReport.NoteName }.Order(StringComparer.Ordinal),
            Directory.GetFiles(report).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var recording = Recording.Read(Path.Combine(report, BugReport.RecordingName)).Recording!;
        // The 30 frames stepped above and the one in which the key is tapped make 31, and the copy
        // must be readable as a complete recording.
        Assert.Equal((31, true, 2), (recording.FrameCount, recording.IsComplete, recording.CheckpointCount));
        Assert.Contains("the moment before the report", File.ReadAllText(Path.Combine(report, Log.FileName)), StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Preferences.FilePath!), File.ReadAllBytes(Path.Combine(report, Preferences.FileName)));
        Assert.Contains($"--replay {BugReport.RecordingName}", File.ReadAllText(Path.Combine(report, BugReport.NoteName)), StringComparison.Ordinal);
        Assert.Equal($"Bug report saved in {report}", ScreenNotice.Text);

        Host.StepSeconds(ScreenNotice.DefaultSeconds);
        Assert.Null(ScreenNotice.Text);
        // Still a single folder after the notice has gone, so one tap made one report.
        Assert.Single(Directory.GetDirectories(Path.Combine(Host.DataFolder, BugReport.FolderName)));
    }

    [Fact]
    public void Without_a_recording_the_report_says_the_session_was_not_recorded()
    {
        var report = BugReport.Write();

        Assert.NotNull(report);
        // No log file, saved preferences or recording exists here, so the note stands alone.
        Assert.Equal([BugReport.NoteName], Directory.GetFiles(report).Select(Path.GetFileName));
        Assert.Contains("This session was not recorded.", File.ReadAllText(Path.Combine(report, BugReport.NoteName)), StringComparison.Ordinal);
    }
}
