/// <summary>A rock lies within the hero's reach, has a size, and is deep enough that the hero cannot pass through it between two physics steps.</summary>
public sealed class RockRules : IEntryRules<RockEntry>
{
    public const float MaxSize = 4f;

    public void Check(RockEntry entry, LevelChecks checks)
    {
        checks.Reach(entry.X, "x");
        checks.Require(entry.Size > 0f, "size", "the size must be above 0");
        checks.AtMost(entry.Size, MaxSize, "size", "the size");
        checks.Depth(entry.Size, "size");
    }
}
