using System.Numerics;
using Engine;

/// <summary>The one-colour primitive pieces runner levels are built from.</summary>
public static class LevelPrimitive
{
    /// <summary>A shape under <paramref name="parent"/> at a local position, scale and turn (Euler degrees).</summary>
    public static SceneObject Create(string name, PrimitiveShape shape, Transform parent, Vector3 position, Vector3 scale, Color color, Vector3 eulerAngles = default)
    {
        var piece = Empty(name, parent, position, eulerAngles);
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return piece;
    }

    /// <summary>An object with no looks: a group, a point or a trigger.</summary>
    public static SceneObject Empty(string name, Transform parent, Vector3 position, Vector3 eulerAngles = default)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = eulerAngles;
        return piece;
    }

    /// <summary>Makes <paramref name="owner"/> a trigger volume of <paramref name="size"/> about <paramref name="centre"/>.</summary>
    public static BoxCollider Trigger(SceneObject owner, Vector3 size, Vector3 centre = default)
    {
        var volume = owner.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.Center = centre;
        volume.IsTrigger = true;
        return volume;
    }

    /// <summary>A solid box the scattered pieces of a fall can land on.</summary>
    public static SceneObject SolidBlock(string name, Transform parent, Vector3 position, Vector3 scale, Color color)
    {
        var block = Create(name, PrimitiveShape.Cube, parent, position, scale, color);
        block.AddComponent<BoxCollider>();
        return block;
    }
}
