using System.Numerics;
using Engine;

/// <summary>The pieces the characters and props are put together from: coloured primitives, empty pivots and breakable chunks.</summary>
public static class ModelPiece
{
    /// <summary>A one-colour shape under <paramref name="parent"/> at a local position, scale and turn (Euler degrees).</summary>
    public static SceneObject Mesh(string name, PrimitiveShape shape, Transform parent, Vector3 position, Vector3 scale, Color color, Vector3 eulerAngles = default)
    {
        var piece = Pivot(name, parent, position, eulerAngles).SceneObject;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return piece;
    }

    /// <summary>An empty object that a clip turns or moves, carrying the pieces below it.</summary>
    public static Transform Pivot(string name, Transform parent, Vector3 position, Vector3 eulerAngles = default)
    {
        var pivot = new SceneObject(name, parent).Transform;
        pivot.LocalPosition = position;
        pivot.LocalEulerAngles = eulerAngles;
        return pivot;
    }

    /// <summary>
    /// Makes <paramref name="chunk"/> a piece that can break away: a trigger box of
    /// <paramref name="size"/> about <paramref name="centre"/> on a kinematic body, which a fall or
    /// crash turns solid and hands to the simulation.
    /// </summary>
    public static RigidBody Breakable(SceneObject chunk, Vector3 size, Vector3 centre, float mass = 1f)
    {
        var volume = chunk.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.Center = centre;
        volume.IsTrigger = true;
        var body = chunk.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        return body;
    }
}
