/// <summary>The way takes each item of a group it passes squarely; the group adds to what can be carried.</summary>
public sealed class PickupPlanning : IRoutePiece<PickupEntry>
{
    public void Place(PickupEntry entry, RouteCourse course)
    {
        for (var i = 0; i < entry.Count; i++)
        {
            var item = entry.ItemPosition(i);
            var index = i;
            course.AddEvent(item.Y, hero => hero.TakeItemAt(item.X, entry, index));
        }

        course.AddItems(entry.Count);
    }
}
