/// <summary>The finish line's rules: it lies on the track, its trigger cannot be skipped, and the camera flies to its view there.</summary>
public static class FinishRules
{
    public static void CheckPlace(FinishEntry finish, LevelChecks checks)
    {
        ArgumentNullException.ThrowIfNull(finish);
        ArgumentNullException.ThrowIfNull(checks);
        var length = checks.Level.TrackLength;
        checks.Require(finish.Z > 0f && finish.Z <= length, "z", $"the finish must lie on the track, between 0 and {LevelChecks.N(length)}");
    }

    public const float MaxDepth = 10f;

    /// <summary>How far from the finish line's centre the crafting table may stand, on any axis.</summary>
    public const float MaxTableOffset = 10f;

    public static void Check(FinishEntry finish, LevelChecks checks)
    {
        ArgumentNullException.ThrowIfNull(finish);
        ArgumentNullException.ThrowIfNull(checks);
        checks.Depth(finish.Depth, "depth");
        checks.AtMost(finish.Depth, MaxDepth, "depth", "the depth");
        checks.CameraPose(finish.CamPoint, LevelValidator.MaxViewOffset, "camPoint");
        checks.Within(finish.Table, MaxTableOffset, "table", "the table");
    }

    public static CameraEvent CameraEvent(FinishEntry finish) => new(finish.Z, string.Empty, "the finish");
}
