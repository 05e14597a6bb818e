using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A sphere volume; the default radius 0.5 matches the built-in sphere mesh.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In engine units before the object's scale; must be positive.</summary>
    public float Radius
    {
        get;
        set => SetShapeValue(ref field, Positive(value, nameof(value)));
    } = 0.5f;

    internal override RigidBodyShape CreateShape() => new SphereShape(Radius);
}
