/// <summary>The rules of every pick-up group: at least one item, spaced apart, each within the hero's reach and deep enough to be touched; each item is one more to carry.</summary>
public sealed class PickupRules : IEntryRules<PickupEntry>
{
    public const int MaxCount = 50;
    public const float MaxSpacing = 10f;
    public const float MaxAmplitude = 10f;

    public void Check(PickupEntry entry, LevelChecks checks)
    {
        if (entry.Count < 1 || entry.Count > MaxCount)
        {
            checks.Fault("count", $"a pick-up group needs at least 1 item and holds at most {MaxCount}");
            return;
        }

        checks.Require(entry.Count == 1 || entry.Spacing > 0f, "spacing", "the spacing must be above 0");
        checks.AtMost(entry.Spacing, MaxSpacing, "spacing", "the spacing");
        checks.Between(entry.Amplitude, -MaxAmplitude, MaxAmplitude, "amplitude", "the amplitude");
        checks.Depth(PickupEntry.TriggerDepth, string.Empty);
        var halfWidth = checks.Level.Player.HalfWidth;
        for (var i = 0; i < entry.Count; i++)
        {
            var x = entry.ItemPosition(i).X;
            if (MathF.Abs(x) > halfWidth + 1e-4f)
            {
                var field = entry.Pattern == PickupPattern.Wave ? "amplitude" : "x";
                checks.Fault(field, $"item {i + 1} lies at x {LevelChecks.N(x)}, out of the hero's reach (x from {LevelChecks.N(-halfWidth)} to {LevelChecks.N(halfWidth)})");
                return;
            }
        }
    }

    public ItemUse Items(PickupEntry entry) => ItemUse.Provide(entry.Count);
}
