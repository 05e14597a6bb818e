using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Engine;
using Robustness.Replays;
using TestSupport;

namespace Robustness.Kills;

/// <summary>
/// Starts the real game (its built program, in a window; under a virtual display on a server)
/// on the shell's lobby with a scripted finger flipping the settings switches, each flip a save,
/// and kills it with SIGKILL after its first save of the run: every other time at a seeded moment
/// up to 1.5 s later, and in between the moment a save's temporary file appears. After every
/// kill the store and its backup must each hold one whole snapshot, and the next start of the
/// game must open the store without a word of damage.
/// </summary>
internal static class KillRun
{
    private const int ScriptFrames = 3600;
    private const int LatestKillMilliseconds = 1500;
    private static readonly TimeSpan _saveTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan _writeTimeout = TimeSpan.FromSeconds(5);

    public static KillResult Play(int aKills, int aSeed)
    {
        var random = new Random(aSeed);
        var folder = Directory.CreateTempSubdirectory("mammoth-run-kills-").FullName;
        var faults = new List<string>();
        var firstSaves = new List<double>();
        var midWrite = 0;
        var saves = 0;
        try
        {
            var script = SettingsTapScript.Build(ScriptFrames);
            var store = Path.Combine(folder, Preferences.FileName);
            var log = Path.Combine(folder, Log.FileName);
            for (var kill = 1; kill <= aKills + 1 && faults.Count == 0; kill++)
            {
                File.Delete(log);
                var before = Stamp(store);
                using var game = DotnetProcess.Start(GamePath(), ["--scene", "Shell", "--data-dir", folder, "--screenshot", Path.Combine(folder, "last.png"), "--frames", ScriptFrames.ToString(CultureInfo.InvariantCulture), "--touch", script]);
                var errors = Drain(game);
                var clock = Stopwatch.StartNew();
                var saved = AwaitSave(game, store, before);
                if (saved is null)
                {
                    faults.Add($"start {kill}: the game did not save within {_saveTimeout.TotalSeconds:0} s; it said: {Ended(game, errors)}");
                    break;
                }

                firstSaves.Add(saved.Value.TotalMilliseconds);
                if (DamageWords(log) is { } damage)
                {
                    faults.Add($"start {kill} (after kill {kill - 1}) found the store damaged: {damage}");
                }

                if (kill > aKills)
                {
                    game.Kill();
                    break;
                }

                saves += 1 + (kill % 2 == 0 ? AwaitWrite(store) : CountSaves(store, TimeSpan.FromMilliseconds(random.Next(LatestKillMilliseconds))));
                game.Kill();
                game.WaitForExit();
                midWrite += File.Exists(store + DurableFile.TemporarySuffix) || File.Exists(DurableFile.BackupPath(store) + DurableFile.TemporarySuffix) ? 1 : 0;
                var scratch = Path.Combine(folder, "check");
                if ((SnapshotCheck.Problem(store, scratch) ?? SnapshotCheck.Problem(DurableFile.BackupPath(store), scratch)) is { } problem)
                {
                    faults.Add($"kill {kill} (seed {aSeed}, {clock.ElapsedMilliseconds} ms after the start): {problem}");
                }
            }
        }
        finally
        {
            if (faults.Count > 0)
            {
                faults.Add(FailureRecording.KeepNewestOf(folder, $"kills-{aSeed}"));
            }

            Directory.Delete(folder, recursive: true);
        }

        return new KillResult(aSeed, Math.Min(aKills, firstSaves.Count), midWrite, firstSaves, saves, faults);
    }

    // The program sits beside its own build output, in the configuration this tool was built in.
    private static string GamePath() =>
        typeof(KillRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "MammothRun").Value!;

    private static DateTime Stamp(string aFile) => File.Exists(aFile) ? File.GetLastWriteTimeUtc(aFile) : DateTime.MinValue;

    /// <summary>The time from the start to the store's first change, or null when the game ended or timed out first.</summary>
    private static TimeSpan? AwaitSave(Process aGame, string aStore, DateTime aBefore)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < _saveTimeout && !aGame.HasExited)
        {
            if (Stamp(aStore) != aBefore)
            {
                return clock.Elapsed;
            }

            Thread.Sleep(2);
        }

        return null;
    }

    private static string? DamageWords(string aLog)
    {
        var lines = ReadShared(aLog).Where(line => line.Contains("Preferences file", StringComparison.Ordinal) || line.Contains("Preferences backup", StringComparison.Ordinal)).ToList();
        return lines.Count > 0 ? string.Join(" | ", lines) : null;
    }

    /// <summary>Spins until a save's temporary file appears, so that the kill lands inside the write; counts the saves seen meanwhile.</summary>
    private static int AwaitWrite(string aStore)
    {
        var clock = Stopwatch.StartNew();
        var stamp = Stamp(aStore);
        var saves = 0;
        while (clock.Elapsed < _writeTimeout && !File.Exists(aStore + DurableFile.TemporarySuffix) && !File.Exists(DurableFile.BackupPath(aStore) + DurableFile.TemporarySuffix))
        {
            if (Stamp(aStore) is var now && now != stamp)
            {
                stamp = now;
                saves++;
            }
        }

        return saves;
    }

    /// <summary>Watches the store for <paramref name="aWait"/> and counts the saves that changed it.</summary>
    private static int CountSaves(string aStore, TimeSpan aWait)
    {
        var clock = Stopwatch.StartNew();
        var stamp = Stamp(aStore);
        var saves = 0;
        while (clock.Elapsed < aWait)
        {
            Thread.Sleep(1);
            if (Stamp(aStore) is var now && now != stamp)
            {
                stamp = now;
                saves++;
            }
        }

        return saves;
    }

    private static List<string> ReadShared(string aPath)
    {
        if (!File.Exists(aPath))
        {
            return [];
        }

        using var stream = new FileStream(aPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines;
    }

    // Read as it comes, so that a full pipe never stalls the game.
    private static StringBuilder Drain(Process aGame)
    {
        var errors = new StringBuilder();
        aGame.OutputDataReceived += static (_, _) => { };
        aGame.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        aGame.BeginOutputReadLine();
        aGame.BeginErrorReadLine();
        return errors;
    }

    private static string Ended(Process aGame, StringBuilder aErrors)
    {
        if (!aGame.HasExited)
        {
            aGame.Kill();
        }

        aGame.WaitForExit();
        lock (aErrors)
        {
            return aErrors.ToString().Trim();
        }
    }
}
