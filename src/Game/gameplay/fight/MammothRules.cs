/// <summary>The mammoth's rules: it charges, it can be brought down, and it starts clear of the finish.</summary>
public static class MammothRules
{
    public static void Check(MammothEntry mammoth, LevelChecks checks)
    {
        ArgumentNullException.ThrowIfNull(mammoth);
        ArgumentNullException.ThrowIfNull(checks);
        checks.Require(mammoth.Speed > 0f, "speed", "the speed must be above 0");
        checks.Require(mammoth.Health >= 1, "health", "the health must be at least 1");
        var clearance = (checks.Level.Finish.Depth * 0.5f) + MammothEntry.HalfLength;
        checks.Require(mammoth.Distance > clearance, "distance", $"a mammoth {LevelChecks.N(mammoth.Distance)} beyond the finish overlaps it at the start; it needs more than {LevelChecks.N(clearance)}");
    }
}
