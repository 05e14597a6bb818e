/// <summary>
/// A column of the levels' overview (the table in docs/levels.md): what a level holds of this kind
/// at a glance, and what a run made of it.
/// </summary>
public interface IEntryColumn<in TEntry>
    where TEntry : LevelEntry
{
    string Heading { get; }

    /// <summary>Where the column stands among the kinds' columns, from the left.</summary>
    int Place { get; }

    /// <summary>The cell for a level's <paramref name="entries"/> of this kind, read after a run from the scene as the run left it.</summary>
    string Cell(IReadOnlyList<TEntry> entries);
}
