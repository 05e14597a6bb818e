/// <summary>Scenery is nothing to the way: the hero passes through it untouched.</summary>
public sealed class DecorationPlanning : IRoutePiece<DecorationEntry>
{
    public void Place(DecorationEntry entry, RouteCourse course)
    {
    }
}
