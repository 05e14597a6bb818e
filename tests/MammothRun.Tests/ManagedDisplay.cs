using System.Diagnostics;

namespace MammothRun.Tests;

/// <summary>
/// A virtual display of the test's own with a window manager on it, since a window can only be
/// minimised or made full screen where a window manager honours the request; the display that the
/// other window tests share stays unmanaged, so that no window there takes the focus from another.
/// </summary>
internal sealed class ManagedDisplay : IDisposable
{
    private const string ServerProgram = "Xvfb";
    private const string ManagerProgram = "twm";
    private const string ToolProgram = "xdotool";

    // Only the server's built-in font is there for certain.
    private const string ManagerSettings = """
        RandomPlacement
        UsePPosition "on"
        TitleFont "fixed"
        ResizeFont "fixed"
        MenuFont "fixed"
        IconFont "fixed"
        IconManagerFont "fixed"
        """;

    private static readonly TimeSpan _toolLimit = TimeSpan.FromSeconds(30);

    private readonly Process _server;
    private readonly Process _manager;
    private readonly string _settingsPath;

    private ManagedDisplay(Process server, string name, string settingsPath)
    {
        _server = server;
        Name = name;
        _settingsPath = settingsPath;
        _manager = Launch(ManagerProgram, ["-f", settingsPath], name, readOutput: true);
    }

    /// <summary>The display's name, as DISPLAY holds it.</summary>
    public string Name { get; }

    /// <summary>The programs a managed display needs that are not installed (continuous integration installs them).</summary>
    public static IEnumerable<string> MissingPrograms() =>
        new[] { ServerProgram, ManagerProgram, ToolProgram }.Where(static program => !IsInstalled(program));

    /// <summary>Starts the server on a free display number, then the window manager on it.</summary>
    public static ManagedDisplay Start()
    {
        // The server writes the number it found free to the descriptor it is given.
        var server = Launch(ServerProgram, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-noreset", "-nolisten", "tcp"], display: null, readOutput: false);
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The virtual display did not start.");
        var settingsPath = Path.GetTempFileName();
        File.WriteAllText(settingsPath, ManagerSettings);
        return new ManagedDisplay(server, $":{number.Trim()}", settingsPath);
    }

    /// <summary>Waits for the window of <paramref name="processId"/>, then runs the window tool's <paramref name="command"/> on it until it is done.</summary>
    public void OnWindowOf(int processId, params string[] command)
    {
        var window = RunTool(["search", "--sync", "--pid", $"{processId}"]).Split('\n')[0];
        _ = RunTool([.. command, window]);
    }

    private string RunTool(string[] arguments)
    {
        using var tool = Launch(ToolProgram, arguments, Name, readOutput: false);
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(_toolLimit))
        {
            tool.Kill();
            throw new TimeoutException($"'{ToolProgram} {string.Join(' ', arguments)}' did not finish within {_toolLimit.TotalSeconds} s.");
        }

        Assert.True(tool.ExitCode == 0, $"'{ToolProgram} {string.Join(' ', arguments)}' failed with status {tool.ExitCode}.");
        return output.Result.Trim();
    }

    public void Dispose()
    {
        foreach (var process in new[] { _manager, _server })
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }

        File.Delete(_settingsPath);
    }

    /// <summary>Starts <paramref name="program"/> on <paramref name="display"/>; with <paramref name="readOutput"/>, what it prints is read and dropped.</summary>
    private static Process Launch(string program, IEnumerable<string> arguments, string? display, bool readOutput)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        if (readOutput)
        {
            process.OutputDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
        }

        return process;
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
