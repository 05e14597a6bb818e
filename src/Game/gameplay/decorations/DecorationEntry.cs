/// <summary>Scenery with no effect on play.</summary>
[EntryKind("decoration")]
public sealed class DecorationEntry : LevelEntry
{
    public float X { get; init; }

    public DecorationShape Shape { get; init; } = DecorationShape.Tree;

    /// <summary>Uniform size factor.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Turn about the up axis, in degrees.</summary>
    public float Yaw { get; init; }
}
