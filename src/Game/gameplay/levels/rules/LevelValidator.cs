/// <summary>
/// The rules a level must keep beyond its syntax: sane values for the level itself, each entry's
/// own rules (kept with its kind), the finish's and the mammoth's, and the rules across kinds in
/// <see cref="CrossKindRules"/>.
/// </summary>
public static class LevelValidator
{
    /// <summary>The faults of <paramref name="level"/>, each at the path of its value; none for a sound level.</summary>
    public static IReadOnlyList<LevelFault> Check(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var faults = new List<LevelFault>();
        var checks = new LevelChecks(level, faults);
        CheckBasics(checks);
        FinishRules.CheckPlace(level.Finish, checks.At("finish"));
        if (faults.Count > 0)
        {
            // The later rules divide by and compare against these values.
            return faults;
        }

        for (var i = 0; i < level.Entries.Count; i++)
        {
            EntryKinds.Of(level.Entries[i]).Check(level.Entries[i], checks.At($"entries[{i}]"));
        }

        FinishRules.Check(level.Finish, checks.At("finish"));
        if (level.Mammoth is { } mammoth)
        {
            MammothRules.Check(mammoth, checks.At("mammoth"));
        }

        CrossKindRules.Check(checks);
        return faults;
    }

    private static void CheckBasics(LevelChecks checks)
    {
        var level = checks.Level;
        checks.Require(!string.IsNullOrWhiteSpace(level.Scene), "scene", "the scene name is empty");
        checks.Require(level.Player.Speed > 0f, "player.speed", "the speed must be above 0");
        checks.Require(level.Player.HalfWidth > 0f, "player.halfWidth", "the half-width must be above 0");
        checks.Require(level.Camera.BlendTime > 0f, "camera.blendTime", "the blend time must be above 0");
        checks.Require(level.TrackLength > 0f, "trackLength", "the track length must be above 0");
        checks.Require(level.Environment.FogStart < level.Environment.FogEnd, "environment.fogEnd", "the fog must end beyond where it starts");
    }
}
