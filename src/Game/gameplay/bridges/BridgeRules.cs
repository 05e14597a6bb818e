/// <summary>
/// A bridge has blocks enough to be one, each deep enough to be touched, and its gap ends before
/// the finish. Its first and last blocks turn the camera; k blocks need k − 1 items and use up to k.
/// </summary>
public sealed class BridgeRules : IEntryRules<BridgeEntry>
{
    public const int MaxBlocks = 40;
    public const float MaxBlockLength = 5f;

    public void Check(BridgeEntry entry, LevelChecks checks)
    {
        checks.Require(entry.Blocks is >= 2 and <= MaxBlocks, "blocks", $"a bridge needs at least 2 blocks and has at most {MaxBlocks}");
        checks.Depth(entry.BlockLength, "blockLength");
        checks.AtMost(entry.BlockLength, MaxBlockLength, "blockLength", "the block length");
        var finish = checks.Level.Finish.Z;
        checks.Require(entry.End <= finish, "blocks", $"the gap ends at z {LevelChecks.N(entry.End)}, beyond the finish at z {LevelChecks.N(finish)}");
    }

    public ItemUse Items(BridgeEntry entry) =>
        ItemUse.Spend(entry.ItemsToCross, entry.Blocks, $"crossing {entry.Blocks} blocks takes {entry.ItemsToCross} items");

    public IEnumerable<CameraEvent> CameraEvents(BridgeEntry entry) =>
    [
        new(entry.Z, string.Empty, "a bridge's first block"),
        new(entry.Z + ((entry.Blocks - 1) * entry.BlockLength), "blocks", "a bridge's last block"),
    ];

    public TrackGap? Gap(BridgeEntry entry) => new TrackGap(entry.Z, entry.End);
}
