using System.Diagnostics;

namespace Harness.Launching;

/// <summary>
/// A program published as a player gets it: Release, framework-dependent, its own code compiled
/// ahead of time (ReadyToRun, which its project turns on for a publish), into a folder of the harness's own.
/// </summary>
internal static class PublishedBuild
{
    private const string RuntimeIdentifier = "linux-x64";

    /// <summary>Publishes <paramref name="project"/> (a path under the repository) and gives the path of its published assembly.</summary>
    public static string Publish(string repository, string project, Action<string> progress)
    {
        var name = Path.GetFileNameWithoutExtension(project);
        var output = Path.Combine(AppContext.BaseDirectory, "published", name);
        progress($"publishing {name} with ReadyToRun");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = repository };
        foreach (var argument in new[] { "publish", project, "-c", "Release", "-r", RuntimeIdentifier, "--self-contained", "false", "-o", output, "-nologo" })
        {
            info.ArgumentList.Add(argument);
        }

        using var publish = Process.Start(info) ?? throw new InvalidOperationException("dotnet publish could not be started.");
        var errors = publish.StandardError.ReadToEndAsync();
        var log = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"Publishing {project} failed:\n{log}\n{errors.Result}");
        }

        return Path.Combine(output, name + ".dll");
    }
}
