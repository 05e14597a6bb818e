/*
 * Builds the Markdown text of the reliability notes from results that a caller puts into its
 * properties beforehand. Write then runs the section writers in a fixed order, each appending to
 * one shared StringBuilder, and returns the whole text without touching the disk. The fault list
 * comes first although it draws on all the runs, so every result must be in place before Write is
 * called. A null soak, kill or fuzz result leaves its section out, while the monkey and
 * bad-content sections are written even when their lists are empty.
 */
using System.Globalization;
using System.Text;
using Robustness.Content;
using Robustness.Fuzz;
using Robustness.Kills;
using Robustness.Monkey;
using Robustness.Soak;

namespace Robustness.Report;

/// <summary>Writes the reliability notes: what each run did, with its seeds, what it saw, and every fault it found.</summary>
internal sealed class ReliabilityReport(RunPlan aPlan)
{
    /// <summary>
    /// Shared by all the section writers and not cleared by Write, so a second call on the same
    /// instance would return the first report with the second after it.
    /// </summary>
    private readonly StringBuilder _text = new();

    public List<MonkeyResult> Monkeys { get; } = [];

    public SoakResult? Soak { get; set; }

    public KillResult? Kills { get; set; }

    public List<BadContentResult> Content { get; } = [];

    public LevelFuzzResult? Fuzz { get; set; }

    /// <summary>
    /// Keyed by the run names the sections ask for: "monkey", "soak", "kills", "content" and
    /// "fuzz". A missing key prints a dash through Took, but reaches the fuzz section as a zero
    /// duration.
    /// </summary>
    public Dictionary<string, TimeSpan> Durations { get; } = [];

    /// <summary>
    /// Computed anew from the results at each enumeration, in the order monkey, soak, kills, fuzz,
    /// content; a run that is null adds nothing. A content case can fail on two counts, joined by
    /// "; ": with no message and a NotPlaying of "no start screen" it ends in "no message told of
    /// it; no start screen".
    /// </summary>
    public IEnumerable<string> Faults =>
        Monkeys.Where(static m => m.Failure is not null).Select(static m => $"monkey, {m.Flow} flow, seed {m.Seed}: {m.Failure}")
            .Concat(Soak?.Faults.Select(static f => $"soak: {f}") ?? [])
            .Concat(Kills?.Faults.Select(static f => $"kills: {f}") ?? [])
            .Concat(Fuzz?.Faults.Select(static f => $"level fuzz: {f}") ?? [])
            .Concat(Content.Where(static c => !c.Passed).Select(static c => $"bad content, {c.Case.Kind}, {c.Case.Name}: {(c.Message is null ? "no message told of it" : "")}{(c.Message is null && c.NotPlaying is not null ? "; " : "")}{c.NotPlaying}"));

    public string Write(string aChartFile)
    {
        Line("# Reliability");
        Line();
        Line("The game run as players and machines treat it: a monkey of random input, a soak of many levels, the real program killed while it saves, broken content, and spoiled level files. Every figure here comes from this command, run from the repository root (the kill runs open the game's window, so a server runs it under a virtual display):");
        Line();
        Line("```");
        Line("xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project tests/Tools/Robustness -- report");
        Line("```");
        Line();
        Line($"This is the {aPlan.Name} form; `.ci/run` runs the short one (`report --short`) on every change. Each run below names its seed, and `dotnet run --project tests/Tools/Robustness -- help` shows how to replay one run alone.");
        Line();
        WriteFaults();
        WriteMonkey();
        WriteSoak(aChartFile);
        WriteKills();
        WriteContent();
        // The content section ends without a blank line, so one is added here only when another
        // section follows.
        if (Fuzz is not null)
        {
            Line();
            _text.Append(LevelFuzzSection.Write(Fuzz, Durations.GetValueOrDefault("fuzz")));
        }

        return _text.ToString();
    }

    private void WriteFaults()
    {
        // Taken as a list once, so that the count and the loop below work from the same
        // evaluation.
        var faults = Faults.ToList();
        Line("## Faults found");
        Line();
        if (faults.Count == 0)
        {
            Line("None: every run below passed.");
        }

        foreach (var fault in faults)
        {
            // A fault may carry an exception's text over several lines; a line break would cut the
            // list item short.
            Line($"- {Flatten(fault)}");
        }

        Line();
    }

    private void WriteMonkey()
    {
        Line("## Monkey");
        Line();
        Line($"Seeded presses, drags, releases and keys at a human pace (a gesture, then a pause of 0.2 to 1.5 s): taps on the buttons the screen shows and anywhere else, drags of the stick, arrows, W, A, S, D, Escape, Space, Enter, Tab and F11, and now and then the window losing its focus. Each run plays one flow from its start-up scene through the headless host for {aPlan.MonkeySeconds / 60f:0} simulated minutes. A run fails on an exception, on any error logged (the host is strict), or when the watchdog sees the game's state (the screens shown, the level, the camera's place, the coins, cash, level and leaderboard place, the settings switches and the crafting choice) stand still for 30 simulated seconds of input outside transitions, level building, camera flights and coin flights, or see it busy with those for a minute on end: a screen without a way on. A failure prints its seed and gesture.");
        Line();
        Line("| flow | seed | simulated | gestures | screen combinations seen | levels seen | longest still (s) | exempt (s): transition / building / camera / coins | warnings | result |");
        Line("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var m in Monkeys)
        {
            // Busy frames are counted at 60 to the second, so 90 frames are 1.5 s before rounding
            // to whole seconds. A state the run never entered has no key and prints 0.
            string Busy(string key) => (m.BusyFrames.GetValueOrDefault(key) / 60f).ToString("0", CultureInfo.InvariantCulture);
            // At 60 frames a second 3600 frames make a minute: 108000 frames print as 30 min.
            Line($"| {m.Flow} | {m.Seed} | {m.Frames / 3600f:0.#} min | {m.Steps} | {m.ScreensSeen} | {m.LevelsSeen} | {m.LongestStillSeconds:0.0} | {Busy("transition")} / {Busy("building the level")} / {Busy("camera flight")} / {Busy("coin flight")} | {m.Warnings} | {(m.Failure is null ? "passed" : "**failed**")} |");
        }

        Line();
        Line($"Took {Took("monkey")}.");
        Line();
    }

    private void WriteSoak(string aChartFile)
    {
        if (Soak is not { } soak)
        {
            return;
        }

        Line("## Soak");
        Line();
        Line($"{soak.Levels.Count} levels played one after another (seed {soak.Seed}), each flow in one session from its start-up scene: in the shell the stick pressed and held forward with seeded swerves to the goal or the fourth hit, the leaderboard, then \"no thanks\" or a rewarded video watched to the end for the roller's multiple, or on a failure a restart or a paid skip; in the runner a finger steering to the wood and stone ahead and round the rocks, the spear crafted and the mammoth followed to the end of the fight, then \"Next\" or \"Try again\"; in the campaign the runner's steering and fight under the shell's lobby and end screens, which pay the run's earnings. At every level's start screen, once it has settled, the soak counts managed memory after a full collection, the scene objects (shown or hidden) and the running tweens. After a warm-up of {soak.WarmUp} levels, every visit to a level must find the objects of its first visit after the warm-up and no more tweens than the first {SoakRun.TweenWindow} levels after it, memory must show no growth trend (growth fitted over the rest within the visits to each level, since a bigger level holds more while it is loaded, below {SoakRun.GrowthLimit / 1024} KiB in all), and the store must hold what the soak was granted.");
        Line();
        Line("| flow | levels | outcomes | objects at the start, by level | tweens at the start | memory after warm-up, median (quartiles) | fitted growth | stored | granted |");
        Line("|---|---|---|---|---|---|---|---|---|");
        foreach (var flow in soak.Levels.GroupBy(static l => l.Flow))
        {
            var levels = flow.ToList();
            // The figures for memory, objects and tweens use only these levels, since caches and
            // pools may still fill during the warm-up; the outcomes count all the levels.
            var after = levels.Skip(soak.WarmUp).ToList();
            var memory = Spread.Of(after.Select(static l => l.Census.Bytes / 1048576d));
            // Sorted by ordinal comparison, so the columns read in the same order whatever order
            // the outcomes came in, such as "lost 40, won 460".
            var outcomes = string.Join(", ", levels.GroupBy(static l => l.Outcome).OrderBy(static g => g.Key, StringComparer.Ordinal).Select(static g => $"{g.Key} {g.Count()}"));
            // Grouped by the level's own name, since levels differ in size: a single number means
            // that every visit after the warm-up found the same count, and a range shows that it
            // varied.
            var objects = string.Join(", ", after.GroupBy(static l => l.Level).OrderBy(static g => g.Key, StringComparer.Ordinal).Select(static g => $"{g.Key} {Range(g.Select(static l => l.Census.Objects))}"));
            // Null when the soak kept no ledger for this flow; the last two cells then print a
            // dash.
            var ledger = soak.Ledgers.FirstOrDefault(l => l.Flow == flow.Key);
            // Takes the flow's whole list, warm-up included, as the chart's AddTrend does, so both
            // quote the same slope.
            var growth = SoakRun.GrowthPerLevel(levels);
            // The total growth is the slope times the steps between levels, one fewer than the
            // levels: 101 levels at 1024 bytes a level give 100 KiB. Math.Max keeps the steps at
            // zero, not minus one, when no level follows the warm-up.
            Line($"| {flow.Key} | {levels.Count} | {outcomes} | {objects} | {Range(after.Select(static l => l.Census.Tweens))} | {memory.Median:0.00} MiB ({memory.Lower:0.00} to {memory.Upper:0.00}) | {growth:+0;-0;0} bytes a level, {growth * Math.Max(0, after.Count - 1) / 1024:+0;-0;0} KiB in all | {(ledger is null ? "–" : $"{ledger.Stored} {ledger.What}")} | {(ledger is null ? "–" : $"{ledger.Granted} ({string.Join(", ", ledger.Counts.Select(static c => $"{c.Key} {c.Value}"))})")} |");
        }

        Line();
        // The chart's name goes into the link as given, so it must resolve from the folder where
        // the notes are stored.
        Line($"![Managed memory at each level's start during the soak]({aChartFile})");
        Line();
        Line($"Took {Took("soak")}.");
        Line();
    }

    private void WriteKills()
    {
        if (Kills is not { } kills)
        {
            return;
        }

        // Held in milliseconds; the bullet below divides by 1000 to print seconds.
        var firstSave = Spread.Of(kills.FirstSaveMilliseconds);
        Line("## Kills during saves");
        Line();
        // One start more than the kills, because each kill is checked by the start after it: 200
        // kills take 201 starts.
        Line($"The real game's program, started {kills.Kills + 1} times in its window on the shell with a scripted finger (`--touch`) that opens the lobby's settings and flips the sound and vibration switches in turn every six frames, each flip a save of the preferences. {kills.Kills} times it was killed with SIGKILL after its first save of the run: every other time at a seeded moment (seed {kills.Seed}) up to 1.5 s later, and in between the moment a save's temporary file appeared. After each kill the store and its backup were each opened on their own and had to hold one whole snapshot of the save box (all six keys, no word of damage), and the next start of the game had to open the store without a warning of damage.");
        Line();
        Line($"- Saves seen between the first save of a run and its kill: {kills.SavesSeen} in all.");
        Line($"- Kills that caught a write half done (a temporary file left beside the store): {kills.MidWrite} of {kills.Kills}.");
        Line($"- Time from the program's start to its first save: median {firstSave.Median / 1000:0.0} s (quartiles {firstSave.Lower / 1000:0.0} to {firstSave.Upper / 1000:0.0} s).");
        Line($"- Faults: {(kills.Faults.Count == 0 ? "none" : kills.Faults.Count.ToString(CultureInfo.InvariantCulture))}.");
        Line();
        Line($"Took {Took("kills")}.");
        Line();
    }

    private void WriteContent()
    {
        Line("## Bad content");
        Line();
        Line("Each case starts the game headless on broken content, and passes when a warning or error tells of it and the game still plays: its start screen comes, a touch starts a run, and 20 simulated seconds of the monkey's input follow without an exception or another error.");
        Line();
        Line("| content | case | message | plays | result |");
        Line("|---|---|---|---|---|");
        foreach (var result in Content)
        {
            // Cell passes null through, so the fallback words stand for "no message" and "nothing
            // stopped it playing".
            Line($"| {result.Case.Kind} | {result.Case.Name} | {Cell(result.Message) ?? "*none*"} | {Cell(result.NotPlaying) ?? "yes"} | {(result.Passed ? "passed" : "**failed**")} |");
        }

        Line();
        Line($"Took {Took("content")}.");
    }

    private string Took(string aRun) => Durations.TryGetValue(aRun, out var time) ? $"{time.TotalSeconds:0} s" : "–";

    private static string Range(IEnumerable<int> aValues)
    {
        // The values are read several times below, so the sequence is run through once here.
        var values = aValues.ToList();
        // Gives "–" for no values, "41" for 41 and 41, and "40 to 43" for 40, 43 and 41. The empty
        // case must come first, as Min throws on an empty list.
        return values.Count == 0 ? "–" : values.Min() == values.Max() ? $"{values.Min()}" : $"{values.Min()} to {values.Max()}";
    }

    // Temporary folders differ from run to run; the message reads the same without them.
    private static string? Cell(string? aText) =>
        aText is null ? null : System.Text.RegularExpressions.Regex.Replace(Flatten(aText), @"/tmp/mammoth-run-[a-z]+-\w+/", "…/").Replace("|", "\\|", StringComparison.Ordinal);

    /// <summary>
    /// A Windows line ending counts as one break and becomes one space, not two.
    /// </summary>
    private static string Flatten(string aText) => aText.ReplaceLineEndings(" ");

    /// <summary>
    /// Appends a bare line feed, not the platform's line ending, so the notes have the same line
    /// ends on each system.
    /// </summary>
    private void Line(string aText = "") => _text.Append(aText).Append('\n');
}
