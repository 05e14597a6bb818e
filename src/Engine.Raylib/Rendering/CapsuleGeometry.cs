using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A capsule of diameter 1 and height 2 along y, built as one surface of revolution so that the
/// normals run smoothly from the caps into the sides (raylib has no capsule mesh, and joining its
/// hemispheres to a cylinder leaves visible seams). Triangles wind counter-clockwise seen from outside.
/// </summary>
internal static class CapsuleGeometry
{
    private const float Radius = 0.5f;
    private const float HalfSide = 0.5f;

    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Build(int slices, int ringsPerCap) =>
        RevolutionGeometry.Build(Profile(ringsPerCap), slices);

    /// <summary>From the bottom pole to the top one: distance from the axis, height and the normal's two parts.</summary>
    private static RevolutionGeometry.ProfilePoint[] Profile(int ringsPerCap)
    {
        var profile = new RevolutionGeometry.ProfilePoint[2 * (ringsPerCap + 1)];
        for (var i = 0; i <= ringsPerCap; i++)
        {
            var bottom = -MathF.PI / 2f * (1f - (i / (float)ringsPerCap));
            var top = MathF.PI / 2f * i / ringsPerCap;
            profile[i] = new(Radius * MathF.Cos(bottom), -HalfSide + (Radius * MathF.Sin(bottom)), MathF.Cos(bottom), MathF.Sin(bottom));
            profile[ringsPerCap + 1 + i] = new(Radius * MathF.Cos(top), HalfSide + (Radius * MathF.Sin(top)), MathF.Cos(top), MathF.Sin(top));
        }

        return profile;
    }
}
