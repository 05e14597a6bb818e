/// <summary>A rock closes the lanes within touching distance of it, with room to spare; a way aimed at it runs through its middle.</summary>
public sealed class RockPlanning : IRoutePiece<RockEntry>
{
    public bool CanAim => true;

    public void Place(RockEntry entry, RouteCourse course)
    {
        var reach = (entry.Size * 0.5f) + Reach.HeroHalf + Reach.Clearance;
        course.Block(entry.Z - reach, entry.Z + reach, x => MathF.Abs(x - entry.X) < reach);
    }

    public void Aim(RockEntry entry, RouteCourse course) =>
        course.AddEvent(entry.Z, hero => hero.Require(MathF.Abs(hero.X - entry.X) <= RoutePlanner.Step));
}
