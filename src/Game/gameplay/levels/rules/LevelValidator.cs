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

    /// <summary>Longest track a level may have, in units: the longest shipped one is 480.</summary>
    public const float MaxTrackLength = 2000f;

    /// <summary>Most entries a level may hold: the busiest shipped one holds 148.</summary>
    public const int MaxEntries = 1000;

    public const int MaxSceneLength = 40;
    public const int MaxTutorialLength = 80;
    public const float MaxSpeed = 60f;
    public const float MaxHalfWidth = 6f;
    public const float MaxBlendTime = 3f;
    public const float MaxFogDistance = 1000f;

    /// <summary>How far a camera view may lie from the runner, on any axis.</summary>
    public const float MaxViewOffset = 50f;

    private static void CheckBasics(LevelChecks checks)
    {
        var level = checks.Level;
        checks.Require(!string.IsNullOrWhiteSpace(level.Scene), "scene", "the scene name is empty");
        checks.ShortText(level.Scene, MaxSceneLength, "scene", "the scene name");
        checks.ShortText(level.Tutorial, MaxTutorialLength, "tutorial", "the tutorial hint");
        checks.Require(level.Player.Speed > 0f, "player.speed", "the speed must be above 0");
        checks.AtMost(level.Player.Speed, MaxSpeed, "player.speed", "the speed");
        checks.Require(level.Player.HalfWidth > 0f, "player.halfWidth", "the half-width must be above 0");
        checks.AtMost(level.Player.HalfWidth, MaxHalfWidth, "player.halfWidth", "the half-width");
        CheckCamera(checks.At("camera"), level.Camera);
        checks.Require(level.TrackLength > 0f, "trackLength", "the track length must be above 0");
        checks.AtMost(level.TrackLength, MaxTrackLength, "trackLength", "the track length");
        checks.Require(level.Environment.FogStart < level.Environment.FogEnd, "environment.fogEnd", "the fog must end beyond where it starts");
        checks.Between(level.Environment.FogStart, 0f, MaxFogDistance, "environment.fogStart", "the fog's start");
        checks.AtMost(level.Environment.FogEnd, MaxFogDistance, "environment.fogEnd", "the fog's end");
        checks.Require(level.Entries.Count <= MaxEntries, "entries", $"a level may hold at most {MaxEntries} entries, not {level.Entries.Count}");
    }

    private static void CheckCamera(LevelChecks checks, LevelCamera camera)
    {
        checks.Require(camera.BlendTime > 0f, "blendTime", "the blend time must be above 0");
        checks.AtMost(camera.BlendTime, MaxBlendTime, "blendTime", "the blend time");
        foreach (var (field, pose) in (ReadOnlySpan<(string, CameraPose)>)[("start", camera.Start), ("default", camera.Default), ("bridge", camera.Bridge), ("build", camera.Build), ("build2", camera.Build2)])
        {
            checks.CameraPose(pose, MaxViewOffset, field);
        }
    }
}
