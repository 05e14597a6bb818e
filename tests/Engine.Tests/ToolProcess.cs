using System.Diagnostics;
using System.Reflection;

namespace Engine.Tests;

/// <summary>Starts one of the helper programs in tests/Tools as a child process, its standard output read by the test.</summary>
internal static class ToolProcess
{
    public static Process Start(string tool, params string[] arguments) => DotnetProcess.Start(PathOf(tool), arguments);

    /// <summary>Waits for the tool's first line of output and checks it.</summary>
    public static void AwaitLine(Process process, string expected)
    {
        var line = process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromSeconds(15)), $"the tool did not say '{expected}'");
        Assert.Equal(expected, line.Result);
    }

    private static string PathOf(string tool)
    {
        var path = typeof(ToolProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == tool).Value!;
        Assert.True(File.Exists(path), $"{tool} is not built at {path}");
        return path;
    }
}
