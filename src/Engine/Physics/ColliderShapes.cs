using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Builds the simulation shape of a collider placed in its carrier's space.</summary>
internal static class ColliderShapes
{
    private const float Tolerance = 1e-6f;

    /// <summary>
    /// The collider's volume in its carrier's space; <paramref name="placement"/> maps the collider's
    /// local space there (row vectors, scale included). A moved shape of the same volume,
    /// <paramref name="moved"/>, is placed anew rather than built again.
    /// </summary>
    public static RigidBodyShape Build(Collider collider, Matrix4x4 placement, TransformedShape? moved = null)
    {
        var linear = Matrix4x4.CreateFromQuaternion(collider.ShapeRotation) * placement;
        var offset = Vector3.Transform(collider.Center, placement);
        if (IsIdentity(linear) && offset.LengthSquared() < Tolerance * Tolerance)
        {
            return collider.CreateShape();
        }

        // Row-vector matrices become the column-vector matrices of the physics engine by transposing.
        var columns = new JMatrix(
            linear.M11, linear.M21, linear.M31,
            linear.M12, linear.M22, linear.M32,
            linear.M13, linear.M23, linear.M33);
        if (moved is null)
        {
            return new TransformedShape(collider.CreateShape(), offset, columns);
        }

        moved.Translation = offset;
        moved.Transformation = columns;
        return moved;
    }

    private static bool IsIdentity(Matrix4x4 m) =>
        Near(m.M11, 1f) && Near(m.M22, 1f) && Near(m.M33, 1f)
        && Near(m.M12, 0f) && Near(m.M13, 0f) && Near(m.M21, 0f) && Near(m.M23, 0f) && Near(m.M31, 0f) && Near(m.M32, 0f);

    private static bool Near(float value, float expected) => Math.Abs(value - expected) < Tolerance;
}
