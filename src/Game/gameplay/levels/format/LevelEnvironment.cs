using Engine;

/// <summary>The colours of a level's world and its fog.</summary>
public sealed class LevelEnvironment
{
    public Color Sky { get; init; } = new(0.62f, 0.8f, 0.95f);

    public Color Ground { get; init; } = new(0.42f, 0.68f, 0.32f);

    public Color Track { get; init; } = new(0.93f, 0.8f, 0.56f);

    /// <summary>Every other track segment, so the pace shows.</summary>
    public Color TrackStripe { get; init; } = new(0.87f, 0.73f, 0.5f);

    /// <summary>The earth walls of gaps and the track's sides.</summary>
    public Color Cliff { get; init; } = new(0.55f, 0.38f, 0.24f);

    public Color Fog { get; init; } = new(0.62f, 0.8f, 0.95f);

    /// <summary>Distance from the camera at which fog begins.</summary>
    public float FogStart { get; init; } = 25f;

    /// <summary>Distance at which fog hides everything.</summary>
    public float FogEnd { get; init; } = 110f;
}
