using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>What the level editor must know of one kind of entry: the patch of track it covers, and what a drag moves.</summary>
public interface IEntryEditing<in TEntry>
    where TEntry : LevelEntry
{
    /// <summary>The patch the entry covers seen from above, what a click picks and the editor outlines.</summary>
    TrackArea Footprint(TEntry entry);

    /// <summary>The point a drag moves: x across the track, y along it.</summary>
    Vector2 Anchor(TEntry entry);

    /// <summary>The file's values (by property name) that put the entry's anchor at <paramref name="to"/>.</summary>
    IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(TEntry entry, Vector2 to);
}
