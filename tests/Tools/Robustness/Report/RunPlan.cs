namespace Robustness.Report;

/// <summary>
/// The seeds and sizes of one report: the full runs the reliability notes quote, or the short
/// forms continuous integration runs on every change.
/// </summary>
internal sealed record RunPlan(string Name, int[] MonkeySeeds, float MonkeySeconds, int SoakSeed, int SoakLevelsPerFlow, int KillSeed, int Kills, int ContentSeed, int FuzzSeed, int FuzzPerFile)
{
    public static RunPlan Full { get; } = new("full", [1, 2, 3], 30 * 60f, 5, 500, 9, 200, 3, 7, 100);

    public static RunPlan Short { get; } = new("short", [1], 3 * 60f, 5, 20, 9, 10, 3, 7, 5);
}
