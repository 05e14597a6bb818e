namespace Robustness.Soak;

/// <summary>Everything one soak saw, and the faults it found (none when it passed).</summary>
internal sealed record SoakResult(int Seed, int WarmUp, IReadOnlyList<SoakLevel> Levels, IReadOnlyList<FlowLedger> Ledgers, IReadOnlyList<string> Faults);

/// <summary>What a flow's store ended with, beside what its soak was granted, and the grants by kind.</summary>
internal sealed record FlowLedger(string Flow, string What, int Stored, int Granted, IReadOnlyDictionary<string, int> Counts);
