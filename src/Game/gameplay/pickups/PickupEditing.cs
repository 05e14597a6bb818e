using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>A row of pick-ups covers its items' line, its swing included; a drag moves its first item.</summary>
public sealed class PickupEditing : IEntryEditing<PickupEntry>
{
    public TrackArea Footprint(PickupEntry entry)
    {
        var swing = entry.Pattern == PickupPattern.Wave ? MathF.Abs(entry.Amplitude) : 0f;
        return TrackArea.Around(entry.X, swing + 0.5f, entry.Z - (PickupEntry.TriggerDepth * 0.5f), entry.Z + ((entry.Count - 1) * entry.Spacing) + (PickupEntry.TriggerDepth * 0.5f));
    }

    public Vector2 Anchor(PickupEntry entry) => new(entry.X, entry.Z);

    public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(PickupEntry entry, Vector2 to) => EntryMoves.AcrossAndAlong(to);
}
