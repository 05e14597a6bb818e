/// <summary>Scenery has a size and may stand anywhere, on or off the course.</summary>
public sealed class DecorationRules : IEntryRules<DecorationEntry>
{
    public bool StaysOnCourse => false;

    public void Check(DecorationEntry entry, LevelChecks checks) =>
        checks.Require(entry.Scale > 0f, "scale", "the scale must be above 0");
}
