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

    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Build(int slices, int ringsPerCap)
    {
        var profile = Profile(ringsPerCap);
        var columns = slices + 1;
        var positions = new Vector3[profile.Length * columns];
        var normals = new Vector3[positions.Length];
        for (var p = 0; p < profile.Length; p++)
        {
            for (var s = 0; s < columns; s++)
            {
                var angle = MathF.Tau * s / slices;
                var (radial, height, normalRadial, normalUp) = profile[p];
                positions[(p * columns) + s] = new Vector3(radial * MathF.Cos(angle), height, radial * MathF.Sin(angle));
                normals[(p * columns) + s] = new Vector3(normalRadial * MathF.Cos(angle), normalUp, normalRadial * MathF.Sin(angle));
            }
        }

        var indices = new ushort[(profile.Length - 1) * slices * 6];
        var next = 0;
        for (var p = 0; p < profile.Length - 1; p++)
        {
            for (var s = 0; s < slices; s++)
            {
                // Larger angles lie to the left seen from outside, so this order is counter-clockwise.
                var lowerRight = (p * columns) + s;
                var lowerLeft = lowerRight + 1;
                var upperRight = lowerRight + columns;
                var upperLeft = upperRight + 1;
                foreach (var index in (ReadOnlySpan<int>)[lowerLeft, lowerRight, upperRight, lowerLeft, upperRight, upperLeft])
                {
                    indices[next++] = (ushort)index;
                }
            }
        }

        return (positions, normals, indices);
    }

    /// <summary>From the bottom pole to the top one: distance from the axis, height and the normal's two parts.</summary>
    private static (float Radial, float Height, float NormalRadial, float NormalUp)[] Profile(int ringsPerCap)
    {
        var profile = new (float, float, float, float)[2 * (ringsPerCap + 1)];
        for (var i = 0; i <= ringsPerCap; i++)
        {
            var bottom = -MathF.PI / 2f * (1f - (i / (float)ringsPerCap));
            var top = MathF.PI / 2f * i / ringsPerCap;
            profile[i] = (Radius * MathF.Cos(bottom), -HalfSide + (Radius * MathF.Sin(bottom)), MathF.Cos(bottom), MathF.Sin(bottom));
            profile[ringsPerCap + 1 + i] = (Radius * MathF.Cos(top), HalfSide + (Radius * MathF.Sin(top)), MathF.Cos(top), MathF.Sin(top));
        }

        return profile;
    }
}
