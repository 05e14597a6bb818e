using Engine;

namespace Robustness.Kills;

/// <summary>
/// Opens a copy of a preferences file on its own, as a start of the game would, and says what is
/// wrong with it: a warning on opening (a damaged file), or a save-box key missing (a partial snapshot).
/// </summary>
internal static class SnapshotCheck
{
    private static readonly string[] _saveBoxKeys = ["enableSounds", "enableVibro", "levelIndex", "displayLevelIndex", "coins", "leadboardPlace"];

    /// <summary>Null when <paramref name="aFile"/> holds one whole snapshot of the save box.</summary>
    public static string? Problem(string aFile, string aScratchFolder)
    {
        if (!File.Exists(aFile))
        {
            return $"{Path.GetFileName(aFile)} is missing";
        }

        Directory.CreateDirectory(aScratchFolder);
        var copy = Path.Combine(aScratchFolder, Preferences.FileName);
        File.Delete(DurableFile.BackupPath(copy));
        File.Copy(aFile, copy, overwrite: true);
        var warnings = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Severity != LogSeverity.Info)
            {
                warnings.Add(entry.PlainText);
            }
        }

        Log.Logged += Collect;
        try
        {
            Preferences.Open(copy);
        }
        finally
        {
            Log.Logged -= Collect;
        }

        var missing = _saveBoxKeys.Where(key => !Preferences.HasKey(key)).ToList();
        Preferences.Open(Path.Combine(aScratchFolder, "none"));
        return warnings.Count > 0 ? $"{Path.GetFileName(aFile)}: {string.Join("; ", warnings)}"
            : missing.Count > 0 ? $"{Path.GetFileName(aFile)} lacks {string.Join(", ", missing)}"
            : null;
    }
}
