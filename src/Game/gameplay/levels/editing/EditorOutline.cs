using System.Numerics;
using Engine;

/// <summary>A bright frame over the ground around what the editor has picked (or a fault concerns), above the models so that none hides it.</summary>
public static class EditorOutline
{
    public const string Name = "Picked";

    private const float Above = 3f;
    private const float Thickness = 0.3f;

    /// <summary>The frame of what is picked.</summary>
    public static readonly Color Picked = new(1f, 0.85f, 0.1f);

    /// <summary>The frame of what a fault concerns.</summary>
    public static readonly Color Faulty = new(0.95f, 0.2f, 0.15f);

    public static SceneObject Build(Scene scene, TrackArea area) => Build(new SceneObject(Name, scene).Transform, area, Picked);

    public static SceneObject Build(Transform parent, TrackArea area, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var frame = new SceneObject(Name, parent);
        var width = area.Right - area.Left + Thickness;
        var depth = area.Far - area.Near + Thickness;
        var centre = area.Centre;
        Bar(frame, new Vector3(centre.X, Above, area.Near), new Vector3(width, 0.05f, Thickness), color);
        Bar(frame, new Vector3(centre.X, Above, area.Far), new Vector3(width, 0.05f, Thickness), color);
        Bar(frame, new Vector3(area.Left, Above, centre.Y), new Vector3(Thickness, 0.05f, depth), color);
        Bar(frame, new Vector3(area.Right, Above, centre.Y), new Vector3(Thickness, 0.05f, depth), color);
        return frame;
    }

    private static void Bar(SceneObject frame, Vector3 at, Vector3 size, Color color) =>
        LevelPrimitive.Create("Edge", PrimitiveShape.Cube, frame.Transform, at, size, color);
}
