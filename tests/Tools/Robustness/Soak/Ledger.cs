namespace Robustness.Soak;

/// <summary>
/// What the soak was granted, as the player saw it offered (in the shell 50 coins for each
/// "no thanks" and the roller's multiple for each claim; in the runner one level for each win),
/// with how many grants of each kind.
/// </summary>
internal sealed class Ledger
{
    public int Granted { get; private set; }

    public SortedDictionary<string, int> Counts { get; } = new(StringComparer.Ordinal);

    public void Grant(string aKind, int aAmount)
    {
        Counts[aKind] = Counts.GetValueOrDefault(aKind) + 1;
        Granted += aAmount;
    }
}
