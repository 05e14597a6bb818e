namespace Robustness.Monkey;

/// <summary>What one monkey run did and saw; <see cref="Failure"/> is null when it passed.</summary>
internal sealed record MonkeyResult(
    string Flow,
    int Seed,
    float Seconds,
    int Frames,
    int Steps,
    int Warnings,
    float LongestStillSeconds,
    int ScreensSeen,
    int LevelsSeen,
    IReadOnlyDictionary<string, int> BusyFrames,
    string? Failure);
