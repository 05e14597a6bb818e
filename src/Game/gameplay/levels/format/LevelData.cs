using System.Text.Json.Serialization;

/// <summary>One runner level as its data file describes it: looks, the runner's pace, the camera and what lies along the track.</summary>
public sealed record LevelData
{
    /// <summary>The scene name the level is registered and loaded under.</summary>
    [JsonRequired]
    public string Scene { get; init; } = string.Empty;

    /// <summary>Whether the level may be drawn when levels are picked at random.</summary>
    public bool RandomSelection { get; init; } = true;

    public LevelEnvironment Environment { get; init; } = new();

    public LevelPlayer Player { get; init; } = new();

    public LevelCamera Camera { get; init; } = new();

    /// <summary>Length of the ground from the start line (z 0) on, in units.</summary>
    [JsonRequired]
    public float TrackLength { get; init; }

    /// <summary>The hint shown until the first touch.</summary>
    public string Tutorial { get; init; } = "Hold and drag to steer";

    /// <summary>What lies along the track, in order of z.</summary>
    public IReadOnlyList<LevelEntry> Entries { get; init; } = [];

    [JsonRequired]
    public FinishEntry Finish { get; init; } = new();

    /// <summary>The mammoth of the final fight; a level without one is refused, as nothing would end its run.</summary>
    public MammothEntry? Mammoth { get; init; }
}
