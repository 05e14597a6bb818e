/// <summary>A gap in the ground from <see cref="LevelEntry.Z"/> on, bridged block by block with carried items.</summary>
[EntryKind("bridge")]
public sealed class BridgeEntry : LevelEntry
{
    public int Blocks { get; init; } = 6;

    /// <summary>Length of one block along the track, in units.</summary>
    public float BlockLength { get; init; } = 1.5f;

    /// <summary>Length of the gap, from <see cref="LevelEntry.Z"/> to <see cref="End"/>.</summary>
    public float Length => Blocks * BlockLength;

    public float End => Z + Length;

    /// <summary>Items that cross the bridge safely: every block but the last needs one.</summary>
    public int ItemsToCross => Blocks - 1;

    /// <summary>Centre of block <paramref name="index"/> along the track.</summary>
    public float BlockZ(int index) => Z + ((index + 0.5f) * BlockLength);
}
