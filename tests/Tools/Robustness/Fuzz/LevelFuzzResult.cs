namespace Robustness.Fuzz;

/// <summary>
/// What the fuzz of the level files found: how many spoiled files it read, how many the reader
/// refused (each fault naming a line) and how many it took, built and ran, the slowest, and the faults.
/// </summary>
internal sealed class LevelFuzzResult(int aSeed, int aPerFile)
{
    public int Seed { get; } = aSeed;

    public int PerFile { get; } = aPerFile;

    public int Files { get; set; }

    public int Mutants { get; set; }

    public int Refused { get; set; }

    public int Accepted { get; set; }

    /// <summary>Refusals by mutation, and takes by mutation.</summary>
    public SortedDictionary<string, (int Refused, int Accepted)> ByMutation { get; } = new(StringComparer.Ordinal);

    public double SlowestSeconds { get; set; }

    public string Slowest { get; set; } = "–";

    public List<string> Faults { get; } = [];
}
