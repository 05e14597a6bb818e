using Engine;

/// <summary>What the builders of one level share: its data, its "Stage" and the pieces other builders look for.</summary>
public sealed class LevelBuildContext(LevelData level, Transform stage, RunStart? start = null)
{
    public LevelData Level { get; } = level;

    /// <summary>Where the run begins part-way along the track, with what the way did before; null for the start line.</summary>
    public RunStart? Start { get; } = start;

    /// <summary>The runner, once built (a site built before the start pays it).</summary>
    public Player? Player { get; set; }

    /// <summary>The object every piece of the level lies under.</summary>
    public Transform Stage { get; } = stage;

    /// <summary>The mammoth, once built (the finish refers to it).</summary>
    public SceneObject? Mammoth { get; set; }

    /// <summary>Half the width of the track as drawn: the hero's reach plus room for its body.</summary>
    public float TrackHalfWidth => Level.Player.HalfWidth + 0.7f;
}
