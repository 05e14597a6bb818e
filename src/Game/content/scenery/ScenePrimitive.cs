using System.Numerics;
using Engine;

namespace Content;

/// <summary>The one-colour primitive objects the sample levels and the demo scenes are built from.</summary>
public static class ScenePrimitive
{
    public static SceneObject Create(ObjectParent parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 eulerAngles = default)
    {
        var sceneObject = parent.Create(name);
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalScale = scale;
        sceneObject.Transform.LocalEulerAngles = eulerAngles;
        return sceneObject;
    }
}
