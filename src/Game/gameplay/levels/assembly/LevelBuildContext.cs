using Engine;

/// <summary>What the builders of one level share: its data, its "Stage" and the pieces other builders look for.</summary>
public sealed class LevelBuildContext(LevelData level, Transform stage)
{
    public LevelData Level { get; } = level;

    /// <summary>The object every piece of the level lies under.</summary>
    public Transform Stage { get; } = stage;

    /// <summary>The mammoth, once built (the finish refers to it).</summary>
    public SceneObject? Mammoth { get; set; }

    /// <summary>Half the width of the track as drawn: the hero's reach plus room for its body.</summary>
    public float TrackHalfWidth => Level.Player.HalfWidth + 0.7f;
}
