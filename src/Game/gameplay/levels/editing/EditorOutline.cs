using System.Numerics;
using Engine;

/// <summary>A bright frame over the ground around what the editor has picked, above the models so that none hides it.</summary>
public static class EditorOutline
{
    public const string Name = "Picked";

    private const float Above = 3f;
    private const float Thickness = 0.3f;

    private static readonly Color _frame = new(1f, 0.85f, 0.1f);

    public static SceneObject Build(Scene scene, TrackArea area)
    {
        var frame = new SceneObject(Name, scene);
        var width = area.Right - area.Left + Thickness;
        var depth = area.Far - area.Near + Thickness;
        var centre = area.Centre;
        Bar(frame, new Vector3(centre.X, Above, area.Near), new Vector3(width, 0.05f, Thickness));
        Bar(frame, new Vector3(centre.X, Above, area.Far), new Vector3(width, 0.05f, Thickness));
        Bar(frame, new Vector3(area.Left, Above, centre.Y), new Vector3(Thickness, 0.05f, depth));
        Bar(frame, new Vector3(area.Right, Above, centre.Y), new Vector3(Thickness, 0.05f, depth));
        return frame;
    }

    private static void Bar(SceneObject frame, Vector3 at, Vector3 size) =>
        LevelPrimitive.Create("Edge", PrimitiveShape.Cube, frame.Transform, at, size, _frame);
}
