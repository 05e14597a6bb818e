using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>A rock covers its size; a drag moves it across and along the track.</summary>
public sealed class RockEditing : IEntryEditing<RockEntry>
{
    public TrackArea Footprint(RockEntry entry) => TrackArea.Around(entry.X, entry.Size * 0.5f, entry.Z - (entry.Size * 0.5f), entry.Z + (entry.Size * 0.5f));

    public Vector2 Anchor(RockEntry entry) => new(entry.X, entry.Z);

    public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(RockEntry entry, Vector2 to) => EntryMoves.AcrossAndAlong(to);
}
