using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A box volume of <see cref="Size"/> (full extents), one unit on every side by default.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The full extents along the local axes, in engine units before the object's scale; each must be positive.</summary>
    public Vector3 Size
    {
        get;
        set => SetShapeValue(ref field, new Vector3(Positive(value.X, nameof(value)), Positive(value.Y, nameof(value)), Positive(value.Z, nameof(value))));
    } = Vector3.One;

    internal override RigidBodyShape CreateShape() => new BoxShape(Size);
}
