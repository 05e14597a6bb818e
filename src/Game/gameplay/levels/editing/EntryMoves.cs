using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>The values a drag sets for the common ways of moving: along the track, or across and along it.</summary>
public static class EntryMoves
{
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Along(Vector2 to) => [new("z", to.Y)];

    public static IEnumerable<KeyValuePair<string, JsonNode?>> AcrossAndAlong(Vector2 to) => [new("z", to.Y), new("x", to.X)];
}
