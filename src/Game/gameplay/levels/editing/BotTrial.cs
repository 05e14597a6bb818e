using System.Diagnostics;
using System.Reflection;
using Engine;

/// <summary>
/// Lets the bot play the level as it stands in a child process of this program (<c>--bot</c>), so
/// that the editor's scene and state are left alone; its verdict comes back on the main thread.
/// </summary>
public static class BotTrial
{
    /// <summary>Starts the bot on <paramref name="level"/>; <paramref name="done"/> gets its verdict, or why it could not play.</summary>
    public static void Start(LevelData level, Action<string> done)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(done);
        var folder = Directory.CreateTempSubdirectory("mammoth-run-bot-").FullName;
        var path = Path.Combine(folder, "level.json");
        File.WriteAllText(path, LevelFileWriter.Write(level));
        Process? process;
        try
        {
            process = Process.Start(StartInfo(path));
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            process = null;
            Log.Error($"The bot could not be started: {exception.Message}");
        }

        if (process is null)
        {
            Directory.Delete(folder, recursive: true);
            done("The bot could not be started.");
            return;
        }

        _ = Task.Run(async () =>
        {
            using (process)
            {
                var output = process.StandardOutput.ReadToEndAsync();
                var errors = process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync().ConfigureAwait(false);
                var verdict = Verdict(process.ExitCode, await output.ConfigureAwait(false), await errors.ConfigureAwait(false));
                Directory.Delete(folder, recursive: true);
                MainThread.Post(() => done(verdict));
            }
        });
    }

    /// <summary>The bot's line, or for a level it refuses the count of its faults.</summary>
    public static string Verdict(int exitCode, string output, string errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var said = output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var faults = errors.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return exitCode switch
        {
            0 or 1 when said.Length > 0 => $"Bot: {said[^1]}",
            2 => $"Bot: the level has {faults.Length} fault{(faults.Length == 1 ? string.Empty : "s")} to mend first",
            _ => $"Bot: no verdict (exit {exitCode})",
        };
    }

    /// <summary>This program again, run by the runtime when it was started as an assembly.</summary>
    private static ProcessStartInfo StartInfo(string path)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        start.ArgumentList.Add("--bot");
        start.ArgumentList.Add(path);
        return start;
    }
}
