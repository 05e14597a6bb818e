/// <summary>The way reaches a bridge only with one item fewer than its blocks, and leaves it with up to that many fewer.</summary>
public sealed class BridgePlanning : IRoutePiece<BridgeEntry>
{
    public void Place(BridgeEntry entry, RouteCourse course) =>
        course.AddEvent(entry.Z, hero =>
        {
            hero.Require(hero.Count >= entry.ItemsToCross);
            hero.Spend(entry.Blocks, entry);
        });
}
