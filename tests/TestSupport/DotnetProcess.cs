using System.Diagnostics;

namespace TestSupport;

/// <summary>Starts a built .NET program as a child process, with its standard output and error read by the test.</summary>
public static class DotnetProcess
{
    /// <summary>Runs <paramref name="assemblyPath"/> with <paramref name="arguments"/>; <paramref name="environment"/> values replace, or with null remove, variables.</summary>
    public static Process Start(string assemblyPath, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assemblyPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }
}
