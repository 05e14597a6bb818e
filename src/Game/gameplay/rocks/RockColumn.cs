using System.Globalization;

/// <summary>The overview counts a level's rocks.</summary>
public sealed class RockColumn : IEntryColumn<RockEntry>
{
    public string Heading => "rocks";

    public int Place => 3;

    public string Cell(IReadOnlyList<RockEntry> entries) => entries.Count.ToString(CultureInfo.InvariantCulture);
}
