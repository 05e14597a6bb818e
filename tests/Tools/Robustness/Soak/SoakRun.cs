using Engine;
using Robustness.Flows;
using Robustness.Replays;

namespace Robustness.Soak;

/// <summary>
/// Plays many levels in a row in each flow, in one headless run per flow, and checks that the
/// game does not accumulate: after a warm-up of <see cref="WarmUpLevels"/> levels, every visit to
/// a level's start screen finds the same scene objects as the first visit after the warm-up and
/// no more running tweens than the first <see cref="TweenWindow"/> levels after it had (looping
/// hints keep a varying few running), managed memory shows no growth trend, and the store's
/// coins equal the rewards the soak was granted.
/// </summary>
internal static class SoakRun
{
    public const int WarmUpLevels = 10;

    public const int TweenWindow = 20;

    /// <summary>Fitted growth over the levels after the warm-up above this many bytes counts as a leak.</summary>
    public const long GrowthLimit = 1024 * 1024;

    public static SoakResult Play(IReadOnlyList<(GameFlow Flow, ILevelPlay Play, int Levels)> aFlows, int aSeed)
    {
        var levels = new List<SoakLevel>();
        var ledgers = new List<FlowLedger>();
        var faults = new List<string>();
        foreach (var (flow, play, count) in aFlows)
        {
            var played = new List<SoakLevel>(count);
            var ledger = new Ledger();
            var faultsBefore = faults.Count;
            FailureRecording? recording = null;
            using (var host = HeadlessHost.Start())
            {
                var player = new SoakPlayer(host, new Random(aSeed));
                try
                {
                    flow.Start(() => recording = FailureRecording.Start(flow, $"soak-{flow.Name}-{aSeed}"));
                    for (var number = 1; number <= count; number++)
                    {
                        play.AwaitStart(player);
                        var census = Census.Take();
                        var level = flow.CurrentLevel();
                        var outcome = play.Play(player, ledger);
                        played.Add(new SoakLevel(flow.Name, number, level, census, outcome));
                    }

                    play.AwaitStart(player);
                    ledgers.Add(new FlowLedger(flow.Name, play.StoredWhat, play.Stored(), ledger.Granted, ledger.Counts));
                }
                catch (Exception exception)
                {
                    faults.Add($"{flow.Name}, level {played.Count + 1}: {exception.GetType().Name}: {exception.Message}. Replay: Robustness soak --flow {flow.Name} --seed {aSeed} --levels {played.Count + 1}");
                }
            }

            faults.AddRange(CheckBaselines(played));
            faults.AddRange(CheckGrowth(played));
            levels.AddRange(played);
            if (faults.Count > faultsBefore)
            {
                faults.Add($"{flow.Name}: {recording?.Keep() ?? "no recording was made."}");
            }
            else
            {
                recording?.Discard();
            }
        }

        faults.AddRange(ledgers.Where(l => l.Stored != l.Granted).Select(l => $"{l.Flow}: {l.What} {l.Stored}, but the soak was granted {l.Granted}"));
        return new SoakResult(aSeed, WarmUpLevels, levels, ledgers, faults);
    }

    /// <summary>
    /// The least-squares slope of memory over level number after the warm-up, in bytes a level,
    /// fitted within the visits to each level: a bigger level holds more while it is loaded, so
    /// moving on to one is no growth, and only what stays behind from level to level counts.
    /// </summary>
    public static double GrowthPerLevel(IReadOnlyList<SoakLevel> aLevels)
    {
        double covariance = 0, variance = 0;
        foreach (var visits in aLevels.Skip(WarmUpLevels).GroupBy(static l => l.Level))
        {
            var meanX = visits.Average(static l => (double)l.Number);
            var meanY = visits.Average(static l => (double)l.Census.Bytes);
            covariance += visits.Sum(l => (l.Number - meanX) * (l.Census.Bytes - meanY));
            variance += visits.Sum(l => (l.Number - meanX) * (l.Number - meanX));
        }

        return variance == 0 ? 0 : covariance / variance;
    }

    /// <summary>One flow's managed memory after the warm-up: at its first and last level, its spread and its fitted growth.</summary>
    public static string MemorySummary(IReadOnlyList<SoakLevel> aLevels)
    {
        var after = aLevels.Skip(WarmUpLevels).ToList();
        if (after.Count == 0)
        {
            return $"{aLevels[0].Flow}: {aLevels.Count} levels, none after the warm-up.";
        }

        var memory = Report.Spread.Of(after.Select(static l => l.Census.Bytes / 1048576d));
        var growth = GrowthPerLevel(aLevels);
        return $"{aLevels[0].Flow}: {aLevels.Count} levels; memory after the warm-up {after[0].Census.Bytes / 1048576d:0.00} MiB at level {after[0].Number}, {after[^1].Census.Bytes / 1048576d:0.00} MiB at level {after[^1].Number}, median {memory.Median:0.00} MiB (quartiles {memory.Lower:0.00} to {memory.Upper:0.00}); fitted growth {growth:+0;-0;0} bytes a level, {growth * Math.Max(0, after.Count - 1) / 1024:+0;-0;0} KiB in all.";
    }

    /// <summary>The most tweens running at a start screen in the levels right after the warm-up.</summary>
    public static int TweenCeiling(IReadOnlyList<SoakLevel> aLevels) =>
        aLevels.Skip(WarmUpLevels).Take(TweenWindow).Select(static level => level.Census.Tweens).DefaultIfEmpty().Max();

    private static IEnumerable<string> CheckBaselines(List<SoakLevel> aLevels)
    {
        var baselines = new Dictionary<string, SoakLevel>();
        var ceiling = TweenCeiling(aLevels);
        foreach (var level in aLevels.Skip(WarmUpLevels))
        {
            if (!baselines.TryGetValue(level.Level, out var baseline))
            {
                baselines[level.Level] = level;
            }
            else if (level.Census.Objects != baseline.Census.Objects)
            {
                yield return $"{level.Flow}, level {level.Number} ('{level.Level}'): {level.Census.Objects} objects at its start, against {baseline.Census.Objects} at level {baseline.Number}";
            }

            if (level.Census.Tweens > ceiling)
            {
                yield return $"{level.Flow}, level {level.Number} ('{level.Level}'): {level.Census.Tweens} tweens running at its start, more than the {ceiling} of the levels after the warm-up";
            }
        }
    }

    private static IEnumerable<string> CheckGrowth(List<SoakLevel> aLevels)
    {
        var after = aLevels.Count - WarmUpLevels;
        var growth = GrowthPerLevel(aLevels) * after;
        if (after > 1 && growth > GrowthLimit)
        {
            yield return $"{aLevels[0].Flow}: memory grows by {growth / 1024:F0} KiB over the {after} levels after the warm-up ({GrowthPerLevel(aLevels):F0} bytes a level)";
        }
    }
}
