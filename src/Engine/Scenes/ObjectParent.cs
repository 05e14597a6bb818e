namespace Engine;

/// <summary>
/// Where a new object goes: under another object (given as the object or any of its components)
/// or at the root of a scene. Converts implicitly, so builders take a scene, an object or a
/// widget alike.
/// </summary>
public readonly struct ObjectParent
{
    private ObjectParent(Transform? transform, Scene? scene)
    {
        Transform = transform;
        Scene = scene;
    }

    /// <summary>The parent transform, or null for a scene root.</summary>
    public Transform? Transform { get; }

    /// <summary>The scene whose root receives the object, when <see cref="Transform"/> is null.</summary>
    public Scene? Scene { get; }

    /// <summary>At the root of <paramref name="scene"/>.</summary>
    public static implicit operator ObjectParent(Scene scene) => new(null, scene ?? throw new ArgumentNullException(nameof(scene)));

    /// <summary>Under <paramref name="sceneObject"/>.</summary>
    public static implicit operator ObjectParent(SceneObject sceneObject) => new((sceneObject ?? throw new ArgumentNullException(nameof(sceneObject))).Transform, null);

    /// <summary>Under the object <paramref name="component"/> belongs to.</summary>
    public static implicit operator ObjectParent(Component component) => new((component ?? throw new ArgumentNullException(nameof(component))).Transform, null);

    /// <summary>A new active object named <paramref name="name"/> in this place.</summary>
    public SceneObject Create(string name) => Transform is not null
        ? new SceneObject(name, Transform)
        : new SceneObject(name, Scene ?? throw new InvalidOperationException("An empty ObjectParent has no place for an object."));
}
