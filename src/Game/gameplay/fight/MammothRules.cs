/// <summary>The mammoth's rules: it charges, it can be brought down by spears that come at a playable pace, and it starts clear of the finish.</summary>
public static class MammothRules
{
    public const float MaxDistance = 200f;
    public const float MaxSpeed = 30f;
    public const int MaxHealth = 100;

    /// <summary>Quicker than a tap could follow, or so slow that a fight is a wait.</summary>
    public const float MinReload = 0.2f;
    public const float MaxReload = 3f;

    public static void Check(MammothEntry mammoth, LevelChecks checks)
    {
        ArgumentNullException.ThrowIfNull(mammoth);
        ArgumentNullException.ThrowIfNull(checks);
        checks.Require(mammoth.Speed > 0f, "speed", "the speed must be above 0");
        checks.AtMost(mammoth.Speed, MaxSpeed, "speed", "the speed");
        checks.Require(mammoth.Health is >= 1 and <= MaxHealth, "health", $"the health must lie between 1 and {MaxHealth}, not {mammoth.Health}");
        checks.AtMost(mammoth.Distance, MaxDistance, "distance", "the distance");
        checks.Between(mammoth.Reload, MinReload, MaxReload, "reload", "the reload time");
        var clearance = (checks.Level.Finish.Depth * 0.5f) + MammothEntry.HalfLength;
        checks.Require(mammoth.Distance > clearance, "distance", $"a mammoth {LevelChecks.N(mammoth.Distance)} beyond the finish overlaps it at the start; it needs more than {LevelChecks.N(clearance)}");
    }
}
