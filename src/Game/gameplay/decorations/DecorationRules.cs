/// <summary>Scenery has a size and may stand anywhere on or off the course, within sight of the track.</summary>
public sealed class DecorationRules : IEntryRules<DecorationEntry>
{
    public const float MaxScale = 10f;

    /// <summary>How far to either side of the track scenery may stand.</summary>
    public const float MaxSideways = 100f;

    /// <summary>How far before the start line and beyond the track's end scenery may stand.</summary>
    public const float MaxBeyond = 100f;

    public bool StaysOnCourse => false;

    public void Check(DecorationEntry entry, LevelChecks checks)
    {
        checks.Require(entry.Scale > 0f, "scale", "the scale must be above 0");
        checks.AtMost(entry.Scale, MaxScale, "scale", "the scale");
        checks.Between(entry.X, -MaxSideways, MaxSideways, "x", "x");
        checks.Between(entry.Z, -MaxBeyond, checks.Level.TrackLength + MaxBeyond, "z", "z");
        checks.Between(entry.Yaw, -LevelChecks.FullTurn, LevelChecks.FullTurn, "yaw", "the yaw");
    }
}
