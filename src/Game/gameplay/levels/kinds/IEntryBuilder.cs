/// <summary>Makes the objects of one kind of entry under the level's "Stage", with their gameplay rigged.</summary>
public interface IEntryBuilder<in TEntry>
    where TEntry : LevelEntry
{
    void Build(TEntry entry, LevelBuildContext context);
}
