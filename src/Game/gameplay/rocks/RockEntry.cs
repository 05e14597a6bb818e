/// <summary>A rock on the track that ends the run of a hero who runs into it.</summary>
[EntryKind("rock")]
public sealed class RockEntry : LevelEntry
{
    public float X { get; init; }

    /// <summary>Width and depth of the rock, in units.</summary>
    public float Size { get; init; } = 1.2f;
}
