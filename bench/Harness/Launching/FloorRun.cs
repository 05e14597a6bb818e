using System.Globalization;
using Harness.Measuring;

namespace Harness.Launching;

/// <summary>
/// One launch of the empty-window program (bench/EmptyWindow), the floor the game's window is
/// measured against: the seconds until it had drawn its frames, and its resident memory then.
/// </summary>
internal sealed record FloorRun(double Seconds, ResidentMemory? Memory)
{
    private const string DrawnLine = "Drew ";

    public static FloorRun Launch(string program, string display, int frames, int width, int height)
    {
        string[] arguments = [program, .. new[] { frames, width, height }.Select(static n => n.ToString(CultureInfo.InvariantCulture))];
        using var process = LaunchedProcess.Start("dotnet", arguments, new Dictionary<string, string> { ["DISPLAY"] = display });
        var (_, seconds, memory) = process.WaitForLine(DrawnLine);
        process.WaitForExit();
        return new FloorRun(seconds, memory);
    }
}
