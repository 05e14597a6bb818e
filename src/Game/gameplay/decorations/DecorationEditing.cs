using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>Scenery covers about its scaled size; a drag moves it anywhere.</summary>
public sealed class DecorationEditing : IEntryEditing<DecorationEntry>
{
    public TrackArea Footprint(DecorationEntry entry) => TrackArea.Around(entry.X, entry.Scale, entry.Z - entry.Scale, entry.Z + entry.Scale);

    public Vector2 Anchor(DecorationEntry entry) => new(entry.X, entry.Z);

    public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(DecorationEntry entry, Vector2 to) => EntryMoves.AcrossAndAlong(to);
}
