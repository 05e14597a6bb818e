using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>What the level editor knows of the finish: it spans the track at its line, and a drag moves it along the track.</summary>
public static class FinishEditing
{
    public static TrackArea Footprint(FinishEntry finish) => TrackArea.Around(0f, BridgeEditing.HalfSpan, finish.Z - (finish.Depth * 0.5f) - 0.5f, finish.Z + (finish.Depth * 0.5f) + 0.5f);

    public static Vector2 Anchor(FinishEntry finish) => new(0f, finish.Z);

    public static IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(Vector2 to) => EntryMoves.Along(to);
}
