/// <summary>The overview counts a level's bridges, with the blocks of the longest.</summary>
public sealed class BridgeColumn : IEntryColumn<BridgeEntry>
{
    public string Heading => "bridges (longest)";

    public int Place => 1;

    public string Cell(IReadOnlyList<BridgeEntry> entries) =>
        entries.Count == 0 ? "0" : FormattableString.Invariant($"{entries.Count} ({entries.Max(static bridge => bridge.Blocks)})");
}
