using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>A bridge spans the track over its gap; a drag moves it along the track only.</summary>
public sealed class BridgeEditing : IEntryEditing<BridgeEntry>
{
    /// <summary>How far to either side of the centre line a bridge's outline reaches: the track and its curbs at the default reach.</summary>
    public const float HalfSpan = 3f;

    public TrackArea Footprint(BridgeEntry entry) => TrackArea.Around(0f, HalfSpan, entry.Z, entry.End);

    public Vector2 Anchor(BridgeEntry entry) => new(0f, entry.Z);

    public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(BridgeEntry entry, Vector2 to) => EntryMoves.Along(to);
}
