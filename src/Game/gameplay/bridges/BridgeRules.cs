/// <summary>
/// A bridge has blocks enough to be one, each deep enough to be touched, and its gap ends before
/// the finish. Its first and last blocks turn the camera; k blocks need k − 1 items and use up to k.
/// </summary>
public sealed class BridgeRules : IEntryRules<BridgeEntry>
{
    public void Check(BridgeEntry entry, LevelChecks checks)
    {
        checks.Require(entry.Blocks >= 2, "blocks", "a bridge needs at least 2 blocks");
        checks.Depth(entry.BlockLength, "blockLength");
        var finish = checks.Level.Finish.Z;
        checks.Require(entry.End <= finish, "blocks", $"the gap ends at z {LevelChecks.N(entry.End)}, beyond the finish at z {LevelChecks.N(finish)}");
    }

    public ItemUse Items(BridgeEntry entry) =>
        ItemUse.Spend(entry.Blocks - 1, entry.Blocks, $"crossing {entry.Blocks} blocks takes {entry.Blocks - 1} items");

    public IEnumerable<CameraEvent> CameraEvents(BridgeEntry entry) =>
    [
        new(entry.Z, string.Empty, "a bridge's first block"),
        new(entry.Z + ((entry.Blocks - 1) * entry.BlockLength), "blocks", "a bridge's last block"),
    ];

    public TrackGap? Gap(BridgeEntry entry) => new TrackGap(entry.Z, entry.End);
}
