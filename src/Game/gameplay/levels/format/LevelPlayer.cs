/// <summary>The runner's pace and reach.</summary>
public sealed class LevelPlayer
{
    /// <summary>Forward speed in units per second.</summary>
    public float Speed { get; init; } = 10f;

    /// <summary>How far the hero may steer from the centre line to either side.</summary>
    public float HalfWidth { get; init; } = 2f;
}
