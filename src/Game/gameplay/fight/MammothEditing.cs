using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>What the level editor knows of the mammoth: its body beyond the finish, and a drag along the track sets its distance from the finish line.</summary>
public static class MammothEditing
{
    private const float HalfBreadth = 1.5f;

    public static TrackArea Footprint(MammothEntry mammoth, FinishEntry finish)
    {
        var at = finish.Z + mammoth.Distance;
        return TrackArea.Around(0f, HalfBreadth, at - MammothEntry.HalfLength, at + MammothEntry.HalfLength);
    }

    public static Vector2 Anchor(MammothEntry mammoth, FinishEntry finish) => new(0f, finish.Z + mammoth.Distance);

    public static IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(FinishEntry finish, Vector2 to) => [new("distance", MathF.Max(0f, to.Y - finish.Z))];
}
