using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A capsule volume: a cylinder with half-sphere ends, <see cref="Height"/> long overall along
/// <see cref="Axis"/>. The defaults (radius 0.5, height 2, along y) match the built-in capsule mesh.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius of the cylinder and its ends, in engine units before the object's scale; must be positive.</summary>
    public float Radius
    {
        get;
        set => SetShapeValue(ref field, Positive(value, nameof(value)));
    } = 0.5f;

    /// <summary>The overall length, ends included; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get;
        set => SetShapeValue(ref field, Positive(value, nameof(value)));
    } = 2f;

    /// <summary>The local axis the length runs along.</summary>
    public CapsuleAxis Axis
    {
        get;
        set => SetShapeValue(ref field, value);
    } = CapsuleAxis.Y;

    internal override RigidBodyShape CreateShape() => new CapsuleShape(Radius, Math.Max(0f, Height - (2f * Radius)));

    // The physics engine builds capsules along y.
    internal override Quaternion ShapeRotation => Axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
