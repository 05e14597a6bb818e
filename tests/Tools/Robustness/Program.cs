/*
 * Turns the command line into one robustness run, or into all of them for a report, and the
 * process's exit status. The parsed command picks a case; each run hands what it found to Print,
 * which lists the faults and returns 0 or 1, while a command line that can't be used gives 2.
 * RunMonkey and SoakPlay serve both the single commands and Report. Report plays its runs one
 * after another through Timed, gathering them in one ReliabilityReport, and writes the chart and
 * the document only after the last has returned.
 */
using System.Diagnostics;
using Robustness.Content;
using Robustness.Flows;
using Robustness.Fuzz;
using Robustness.Kills;
using Robustness.Monkey;
using Robustness.Report;
using Robustness.Soak;

// Robustness runs on the real game: a monkey with a watchdog, a soak of levels, SIGKILLs while
// it saves, and broken content. "report" runs them all and writes the reliability notes; the
// other commands run one, as a failure's replay line says. Exit status 1 when a run found a fault.
const string Usage = """
    Usage: Robustness COMMAND [OPTIONS]
      report [--short] [--doc PATH]        every run, written to PATH (default docs/RELIABILITY.md) with its memory chart beside it
      monkey --flow shell|runner|campaign --seed N --seconds S
      soak [--flow shell|runner|campaign] --seed N --levels N [--csv PATH]   with --csv, every level's census written to PATH
      kills --seed N --count N             needs a display (the game opens its window)
      content --seed N
      fuzz --seed N --count N [--doc PATH] every shipped level file spoiled N times; with --doc, its section of PATH rewritten
    """;

var options = Robustness.Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// Only the report command reads the plan; the others take their seeds and counts from their own
// options.
var plan = options.Has("short") ? RunPlan.Short : RunPlan.Full;
switch (options.Command)
{
    case "report":
        return Report(plan, options.Text("doc") ?? Path.Combine("docs", "RELIABILITY.md"));
    case "monkey":
        return Print(RunMonkey(GameFlow.Named(options.Text("flow") ?? "shell"), options.Number("seed", 1), options.Number("seconds", 60)));
    case "soak":
        // Without --flow the soak covers all the flows, and --levels applies to each of them
        // separately.
        var flows = options.Text("flow") is { } name ? [GameFlow.Named(name)] : GameFlow.All;
        var soak = SoakRun.Play([.. flows.Select(flow => (flow, SoakPlay(flow), options.Number("levels", 20)))], options.Number("seed", 1));
        soak.Ledgers.ToList().ForEach(Console.WriteLine);
        foreach (var flow in soak.Levels.GroupBy(static level => level.Flow))
        {
            Console.WriteLine(SoakRun.MemorySummary([.. flow]));
        }

        // Written before the faults are printed, so a soak that found faults still leaves its
        // census.
        if (options.Text("csv") is { } csv)
        {
            File.WriteAllLines(csv, ["flow,number,level,bytes,objects,tweens,outcome", .. soak.Levels.Select(static l => $"{l.Flow},{l.Number},{l.Level},{l.Census.Bytes},{l.Census.Objects},{l.Census.Tweens},{l.Outcome}")]);
        }

        return Print(soak.Faults);
    case "kills":
        // A count of 10 starts the game up to 11 times, the last start only checking the store the
        // tenth kill left. The first fault ends the run, so fewer kills may be reported than were
        // asked for.
        var kills = KillRun.Play(options.Number("count", 10), options.Number("seed", 1));
        Console.WriteLine($"{kills.Kills} kills, {kills.MidWrite} inside a write, {kills.SavesSeen} saves seen.");
        return Print(kills.Faults);
    case "content":
        // Cases that passed are dropped here, because Print counts each string it gets as a fault.
        return Print(BadContentCases.All.Select(c => BadContentRun.Play(c, options.Number("seed", 1))).Where(static r => !r.Passed).Select(static r => $"{r.Case.Kind}, {r.Case.Name}: {r.Message ?? "no message"}; {r.NotPlaying ?? "plays"}").ToList());
    case "fuzz":
        var clock = Stopwatch.StartNew();
        var fuzz = LevelFuzzRun.Play(options.Number("seed", 1), options.Number("count", 100));
        var section = LevelFuzzSection.Write(fuzz, clock.Elapsed);
        Console.Write(section);
        if (options.Text("doc") is { } doc)
        {
            LevelFuzzSection.WriteInto(doc, section);
        }

        return Print(fuzz.Faults);
    default:
        Console.Error.WriteLine(Usage);
        // Asking for help prints the same usage but succeeds; an unknown command gives 2, which
        // keeps it apart from the 1 of a run with faults.
        return options.Command == "help" ? 0 : 2;
}

static int Report(RunPlan aPlan, string aDocPath)
{
    var report = new ReliabilityReport(aPlan);
    Timed(report, "monkey", () =>
    {
        foreach (var flow in GameFlow.All)
        {
            foreach (var seed in aPlan.MonkeySeeds)
            {
                // An exception during play comes back as the result's Failure, so one failed seed
                // does not keep the next from running.
                report.Monkeys.Add(RunMonkey(flow, seed, aPlan.MonkeySeconds));
            }
        }
    });
    Timed(report, "soak", () => report.Soak = SoakRun.Play([.. GameFlow.All.Select(flow => (flow, SoakPlay(flow), aPlan.SoakLevels(flow)))], aPlan.SoakSeed));
    Timed(report, "kills", () => report.Kills = KillRun.Play(aPlan.Kills, aPlan.KillSeed));
    Timed(report, "content", () => report.Content.AddRange(BadContentCases.All.Select(c => BadContentRun.Play(c, aPlan.ContentSeed))));
    Timed(report, "fuzz", () => report.Fuzz = LevelFuzzRun.Play(aPlan.FuzzSeed, aPlan.FuzzPerFile));

    // The full path comes first because a bare file name such as notes.md has an empty directory
    // part, which CreateDirectory refuses.
    var folder = Path.GetDirectoryName(Path.GetFullPath(aDocPath))!;
    Directory.CreateDirectory(folder);
    const string chart = "reliability-memory.png";
    MemoryChart.Save(report.Soak!, Path.Combine(folder, chart));
    // The chart goes in by file name alone, since it is saved in the document's own folder.
    File.WriteAllText(aDocPath, report.Write(chart));
    var faults = report.Faults.ToList();
    Console.WriteLine($"Wrote {aDocPath} and {chart}: {faults.Count} fault(s).");
    return Print(faults);
}

static void Timed(ReliabilityReport aReport, string aRun, Action aAction)
{
    Console.WriteLine($"Running: {aRun}");
    var clock = Stopwatch.StartNew();
    aAction();
    // Reached only when the run returns: an exception leaves no duration and ends the report
    // before its files are written.
    aReport.Durations[aRun] = clock.Elapsed;
}

static MonkeyResult RunMonkey(GameFlow aFlow, int aSeed, float aSeconds)
{
    var result = MonkeyRun.Play(aFlow, aSeed, aSeconds);
    // 3600 frames are one minute at 60 a second, so 5400 frames print as 1.5 min.
    Console.WriteLine($"Monkey, {result.Flow} flow, seed {result.Seed}: {result.Steps} gestures over {result.Frames / 3600f:0.#} min, longest still {result.LongestStillSeconds:0.0} s: {(result.Failure is null ? "passed" : "FAILED")}");
    return result;
}

// The runner's play is the fallback: a flow that is neither Shell nor Campaign gets it, so a new
// flow with its own play needs a branch here.
static ILevelPlay SoakPlay(GameFlow aFlow) => aFlow == GameFlow.Shell ? new ShellLevelPlay() : aFlow == GameFlow.Campaign ? new CampaignLevelPlay() : new RunnerLevelPlay();

static int Print(object aResult)
{
    // Takes a MonkeyResult or a sequence of strings; a result of another type counts as having no
    // faults, so a new kind of result needs its own arm.
    var faults = aResult switch
    {
        MonkeyResult monkey => monkey.Failure is null ? [] : [monkey.Failure],
        IEnumerable<string> list => list.ToList(),
        _ => [],
    };
    faults.ForEach(static fault => Console.WriteLine($"FAULT: {fault}"));
    Console.WriteLine(faults.Count == 0 ? "Passed." : $"{faults.Count} fault(s).");
    return faults.Count == 0 ? 0 : 1;
}
