using System.Numerics;
using Engine;

/// <summary>What the characters and props are put together from besides coloured primitives: pivots for clips and breakable chunks.</summary>
public static class ModelPiece
{
    /// <summary>An empty object that a clip turns or moves, carrying the pieces below it.</summary>
    public static Transform Pivot(string name, Transform parent, Vector3 position, Vector3 eulerAngles = default) =>
        LevelPrimitive.Empty(name, parent, position, eulerAngles).Transform;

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
