using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A bug report in one key: F9 writes <c>reports/&lt;UTC time&gt;/</c> in the data folder with the
/// session's recording so far, the log, a copy of the preferences and a note of the build and how
/// to play the recording back, and a <see cref="ScreenNotice"/> says where it went.
/// </summary>
public static class BugReport
{
    /// <summary>The key that writes a report.</summary>
    public const Key ReportKey = Key.F9;

    /// <summary>The folder of reports inside the data folder.</summary>
    public const string FolderName = "reports";

    /// <summary>The name of the recording inside a report.</summary>
    public const string RecordingName = "recording" + ReplayFolder.Extension;

    /// <summary>The name of the note inside a report.</summary>
    public const string NoteName = "report.txt";

    static BugReport() => ProcessState.Register(() => IsListening = false);

    /// <summary>Whether <see cref="ReportKey"/> writes a report.</summary>
    public static bool IsListening { get; private set; }

    /// <summary>From now on, <see cref="ReportKey"/> writes a report at the end of the frame it went down in, after the frame's work, so the recording in it holds that frame.</summary>
    public static void ListenForKey()
    {
        if (!IsListening)
        {
            IsListening = true;
            EngineLoop.AddHook(FramePhase.EndOfFrame, WriteOnKey, int.MaxValue);
        }
    }

    /// <summary>Writes a report of the session so far into the data folder's <c>reports/</c>; its folder, or null (with a warning) when it could not be written.</summary>
    public static string? Write()
    {
        var folder = Path.Combine(Application.DataFolder, FolderName, WallClock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);
            ReplayRecorder.Flush();
            var recording = CopyIfThere(ReplayRecorder.FilePath, folder, RecordingName);
            CopyIfThere(Log.FilePath, folder, Log.FileName);
            CopyIfThere(Preferences.FilePath, folder, Preferences.FileName);
            CopyIfThere(Preferences.FilePath is { } preferences ? DurableFile.BackupPath(preferences) : null, folder, Preferences.FileName + ".bak");
            File.WriteAllText(Path.Combine(folder, NoteName), Note(recording));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bug report could not be written to '{folder}': {exception.Message}");
            ScreenNotice.Show("The bug report could not be written; the log says why.");
            return null;
        }

        Log.Info($"Bug report written to '{folder}'.");
        ScreenNotice.Show($"Bug report saved in {folder}");
        return folder;
    }

    private static void WriteOnKey()
    {
        if (Input.GetKeyDown(ReportKey))
        {
            Write();
        }
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="folder"/> as <paramref name="name"/>, reading past a writer that holds it open; false when there is no such file.</summary>
    private static bool CopyIfThere(string? source, string folder, string name)
    {
        if (source is null || !File.Exists(source))
        {
            return false;
        }

        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var to = File.Create(Path.Combine(folder, name));
        from.CopyTo(to);
        return true;
    }

    private static string Note(bool hasRecording)
    {
        var note = new StringBuilder()
            .AppendLine("Mammoth Run bug report")
            .AppendLine(CultureInfo.InvariantCulture, $"Written: {WallClock.UtcNow.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC, frame {Time.FrameCount}, {Time.UnscaledTimeSinceStart:0.0} s into the session")
            .AppendLine(CultureInfo.InvariantCulture, $"Build: {BuildIdentity.Description}, simulation version {SimulationVersion.Current}")
            .AppendLine(CultureInfo.InvariantCulture, $"Scenes: {string.Join(", ", SceneManager.LoadedScenes.Select(static scene => scene.Name))}")
            .AppendLine(CultureInfo.InvariantCulture, $"System: {Environment.OSVersion}, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
        return hasRecording
            ? note.AppendLine(CultureInfo.InvariantCulture, $"To play the session back to this moment: dotnet run --project src/MammothRun -- --replay {RecordingName}").ToString()
            : note.AppendLine("This session was not recorded.").ToString();
    }
}
