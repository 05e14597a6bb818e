/// <summary>
/// A site builds when the hero enters its gate: the way enters only a site it can afford, spends
/// one item per iteration there and goes on from the cart's line. A gate over half the track
/// closes the band where the hero would brush it, so the way is surely in or surely out.
/// </summary>
public sealed class SitePlanning : IRoutePiece<SiteEntry>
{
    public float HoldSeconds(SiteEntry entry) => entry.Iterations * entry.TimePerIteration;

    public void Place(SiteEntry entry, RouteCourse course)
    {
        var contact = entry.Z - (entry.Depth * 0.5f) - Reach.HeroHalf;
        var afterX = Math.Clamp(entry.FromPlot(entry.WheelsPoint).X, -course.HalfWidth, course.HalfWidth);
        if (entry.FullWidth)
        {
            course.AddEvent(contact, hero => Build(hero, entry, afterX));
            return;
        }

        // Distance towards the site's side: the gate starts at the centre line.
        float Toward(float x) => x * entry.SideSign;
        var edge = -Reach.HeroHalf;
        course.Block(contact - Reach.Clearance, entry.Z + (entry.Depth * 0.5f) + Reach.HeroHalf, x => Math.Abs(Toward(x) - edge) < Reach.Clearance);
        course.AddEvent(contact, hero =>
        {
            if (Toward(hero.X) > edge)
            {
                Build(hero, entry, afterX);
            }
        });
    }

    private static void Build(PlannedHero hero, SiteEntry entry, float afterX)
    {
        hero.Require(hero.Count >= entry.Cost);
        hero.Spend(entry.Iterations, entry);
        hero.Complete();
        hero.MoveTo(afterX);
    }
}
