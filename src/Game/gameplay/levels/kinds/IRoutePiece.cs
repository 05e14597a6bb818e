/// <summary>What the route planner must know of one kind of entry to find a way past it or through it.</summary>
public interface IRoutePiece<in TEntry>
    where TEntry : LevelEntry
{
    /// <summary>Whether the way can be laid straight into such an entry, to lose on purpose (see <see cref="Aim"/>).</summary>
    bool CanAim => false;

    /// <summary>Marks <paramref name="entry"/> on the course: what it closes and what happens to a hero who reaches it.</summary>
    void Place(TEntry entry, RouteCourse course);

    /// <summary>Marks <paramref name="entry"/> as the thing the way must run into, in place of <see cref="Place"/>.</summary>
    void Aim(TEntry entry, RouteCourse course) =>
        throw new NotSupportedException($"A way cannot be aimed at a {typeof(TEntry).Name}.");

    /// <summary>The longest the entry may hold the hero off the run, in seconds, so that the bot waits long enough.</summary>
    float HoldSeconds(TEntry entry) => 0f;
}
