using System.Numerics;

namespace Engine;

/// <summary>A sphere that holds a drawn shape, for deciding cheaply whether the camera can see it.</summary>
public readonly record struct BoundingSphere(Vector3 Centre, float Radius)
{
    /// <summary>The sphere round a <see cref="PrimitiveShape"/> placed by <paramref name="localToWorld"/>.</summary>
    public static BoundingSphere Of(PrimitiveShape shape, Matrix4x4 localToWorld)
    {
        // Row vectors: the first three rows are the shape's axes in the world, scale included.
        var largestScale = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(
                new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return new BoundingSphere(localToWorld.Translation, LocalRadius(shape) * largestScale);
    }

    /// <summary>The smallest sphere about both.</summary>
    public static BoundingSphere Union(BoundingSphere a, BoundingSphere b)
    {
        var between = b.Centre - a.Centre;
        var distance = between.Length();
        if (distance + b.Radius <= a.Radius)
        {
            return a;
        }

        if (distance + a.Radius <= b.Radius)
        {
            return b;
        }

        var radius = (distance + a.Radius + b.Radius) / 2f;
        return new BoundingSphere(a.Centre + (between * ((radius - a.Radius) / distance)), radius);
    }

    /// <summary>The radius about the origin of each shape at the sizes <see cref="PrimitiveShape"/> documents.</summary>
    private static float LocalRadius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => 1.1181f,
        PrimitiveShape.Plane or PrimitiveShape.Cone => 0.7072f,
        _ => 0.8661f,
    };
}
