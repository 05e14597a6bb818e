using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering2D;

/// <summary>
/// Builds a <see cref="NeedSign"/> beside the track, about <see cref="Lead"/> units before what
/// it is for, where the player still has time to gather items or steer clear (<see cref="SignSpot"/>
/// finds the spot): a board on two posts, turned a little towards the track, with the number big
/// and what it is for under it.
/// </summary>
public static class NeedSignBuilder
{
    public const string ObjectName = "Need Sign";
    public const string BoardName = "Board";

    /// <summary>How far before its bridge or site a sign stands, in units along the track.</summary>
    public const float Lead = 12f;

    /// <summary>How far beyond the track's edge the sign stands.</summary>
    private const float Margin = 0.9f;

    private const float BoardHeight = 2.3f;
    private static readonly Vector3 _boardSize = new(1.8f, 1.4f, 0.12f);

    /// <summary>A sign before the entry at <paramref name="entryZ"/>, on <paramref name="preferredSide"/> (−1 left, 1 right) if there is room, asking for <paramref name="need"/> items "<paramref name="purpose"/>".</summary>
    public static NeedSign Build(LevelBuildContext context, float entryZ, float preferredSide, int need, string purpose)
    {
        var (z, side) = SignSpot.Find(context.Level, entryZ, preferredSide);
        var at = new Vector3(side * (context.TrackHalfWidth + Margin), 0f, z);
        var sign = LevelPrimitive.Empty(ObjectName, context.Stage, at, new Vector3(0f, side * 15f, 0f)).Transform;
        foreach (var post in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            LevelPrimitive.Create("Post", PrimitiveShape.Cylinder, sign, new Vector3(post, BoardHeight * 0.5f, 0.05f), new Vector3(0.14f, BoardHeight * 0.5f, 0.14f), LevelPalette.Bark);
        }

        LevelPrimitive.Create("Frame", PrimitiveShape.Cube, sign, new Vector3(0f, BoardHeight, 0.02f), _boardSize + new Vector3(0.16f, 0.16f, 0f), LevelPalette.Bark);
        var board = LevelPrimitive.Create(BoardName, PrimitiveShape.Cube, sign, new Vector3(0f, BoardHeight, -0.03f), _boardSize, NeedSign.Short);
        Label(sign, "Count", need.ToString(CultureInfo.InvariantCulture), new Vector3(0f, BoardHeight + 0.2f, -0.15f), 0.8f);
        Label(sign, "Purpose", purpose, new Vector3(0f, BoardHeight - 0.42f, -0.15f), 0.36f);
        var needSign = sign.SceneObject.AddComponent<NeedSign>();
        needSign.Wire(board.GetComponent<MeshRenderer>()!, need);
        return needSign;
    }

    private static void Label(Transform sign, string name, string text, Vector3 at, float size)
    {
        var label = LevelPrimitive.Empty(name, sign, at).AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Effect = TextEffect.Outline;
        label.EffectColor = LevelPalette.Charcoal;
    }
}
