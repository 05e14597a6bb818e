/// <summary>
/// What a kind of entry asks of a level, beyond the syntax: its own checks, the items it gives or
/// takes on the way, the camera views it causes, and the ground it cuts away.
/// </summary>
public interface IEntryRules<in TEntry>
    where TEntry : LevelEntry
{
    /// <summary>Whether the entry must lie between the start line and the finish; scenery may lie anywhere.</summary>
    bool StaysOnCourse => true;

    /// <summary>Reports what is wrong with <paramref name="entry"/>, each fault at the field it lies in.</summary>
    void Check(TEntry entry, LevelChecks checks);

    /// <summary>The items a hero taking everything on the way gains or must spend here.</summary>
    ItemUse Items(TEntry entry) => ItemUse.None;

    /// <summary>The moments the camera blends to another view at this entry.</summary>
    IEnumerable<CameraEvent> CameraEvents(TEntry entry) => [];

    /// <summary>The stretch of track the entry cuts out of the ground, if any.</summary>
    TrackGap? Gap(TEntry entry) => null;
}
