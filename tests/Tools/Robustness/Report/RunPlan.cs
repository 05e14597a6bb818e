namespace Robustness.Report;

/// <summary>
/// The seeds and sizes of one report: the full runs the reliability notes quote, or the short
/// forms continuous integration runs on every change. The runner's levels are short and many, so
/// its soak plays more of them, long enough for a slow leak to show.
/// </summary>
internal sealed record RunPlan(string Name, int[] MonkeySeeds, float MonkeySeconds, int SoakSeed, int SoakLevelsPerFlow, int SoakRunnerLevels, int KillSeed, int Kills, int ContentSeed, int FuzzSeed, int FuzzPerFile)
{
    public static RunPlan Full { get; } = new("full", [1, 2, 3], 30 * 60f, 5, 500, 3000, 9, 200, 3, 7, 100);

    public static RunPlan Short { get; } = new("short", [1], 3 * 60f, 5, 20, 20, 9, 10, 3, 7, 5);

    /// <summary>How many levels the soak plays in <paramref name="aFlow"/>.</summary>
    public int SoakLevels(Flows.GameFlow aFlow) => aFlow == Flows.GameFlow.Runner ? SoakRunnerLevels : SoakLevelsPerFlow;
}
