using System.Text.Json;
using Harness.Measuring;

namespace Harness.Launching;

/// <summary>
/// Runs each headless measurement in a process of its own, so every run starts cold and its
/// resident memory is its own; the child answers with one line of JSON.
/// </summary>
internal static class HeadlessChild
{
    public const string Option = "--child";
    public const string ResultLine = "result ";

    public static LaunchedProcess Start(string scenario)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The harness does not know its own executable.");
        string[] arguments = Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? [typeof(HeadlessChild).Assembly.Location, Option, scenario]
            : [Option, scenario];
        return LaunchedProcess.Start(self, arguments);
    }

    public static HeadlessRunResult Run(string scenario)
    {
        using var child = Start(scenario);
        var (line, _, _) = child.WaitForLine(ResultLine);
        child.WaitForExit();
        return JsonSerializer.Deserialize<HeadlessRunResult>(line[ResultLine.Length..])
            ?? throw new InvalidOperationException($"The {scenario} run answered nothing.");
    }

    public static void Answer(HeadlessRunResult result) => Console.Out.WriteLine(ResultLine + JsonSerializer.Serialize(result));
}
