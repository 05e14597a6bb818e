using System.Globalization;
using Robustness.Flows;
using Robustness.Kills;
using Robustness.Monkey;
using Robustness.Soak;

var started = DateTime.UtcNow;
if (args[0] == "content")
{
    foreach (var c in Robustness.Content.BadContentCases.All)
    {
        var r = Robustness.Content.BadContentRun.Play(c, 3);
        Console.WriteLine($"{(r.Passed ? "ok  " : "FAIL")} {c.Kind}: {c.Name}: {r.Message ?? "(no message)"} / {r.NotPlaying ?? "plays"}");
    }

    return 0;
}
if (args[0] == "kills")
{
    var kills = KillRun.Play(int.Parse(args[1], CultureInfo.InvariantCulture), 9);
    Console.WriteLine(kills with { FirstSaveMilliseconds = [] });
    Console.WriteLine(string.Join(", ", kills.FirstSaveMilliseconds.Select(m => m.ToString("F0", CultureInfo.InvariantCulture))));
    Console.WriteLine(string.Join(Environment.NewLine, kills.Faults));
    Console.WriteLine($"{(DateTime.UtcNow - started).TotalSeconds:F1} s");
    return 0;
}

if (args[0] == "soak")
{
    var levels = int.Parse(args[1], CultureInfo.InvariantCulture);
    var soak = SoakRun.Play([(GameFlow.Shell, new ShellLevelPlay(), levels)], 5);
    foreach (var level in soak.Levels.Take(30))
    {
        Console.WriteLine(level);
    }

    Console.WriteLine(string.Join(Environment.NewLine, soak.Ledgers));
    Console.WriteLine(string.Join(Environment.NewLine, soak.Faults));
    Console.WriteLine($"growth {SoakRun.GrowthPerLevel(soak.Levels):F0} B/level; {(DateTime.UtcNow - started).TotalSeconds:F1} s");
    return 0;
}

var flow = GameFlow.Named(args.Length > 0 ? args[0] : "shell");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var seconds = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 60f;
var result = MonkeyRun.Play(flow, seed, seconds);
Console.WriteLine(result);
Console.WriteLine(string.Join(", ", result.BusyFrames.Select(p => $"{p.Key} {p.Value}")));
Console.WriteLine(result.Failure ?? "passed");
Console.WriteLine($"{(DateTime.UtcNow - started).TotalSeconds:F1} s");
return result.Failure is null ? 0 : 1;
