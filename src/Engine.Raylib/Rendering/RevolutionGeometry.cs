using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A surface made by turning a profile about the y axis, its normals running smoothly round it.
/// Triangles wind counter-clockwise seen from outside when the profile runs from the bottom up.
/// </summary>
internal static class RevolutionGeometry
{
    /// <summary>One point of a profile: distance from the axis, height, and the outward normal's two parts.</summary>
    public readonly record struct ProfilePoint(float Radial, float Height, float NormalRadial, float NormalUp);

    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Build(ReadOnlySpan<ProfilePoint> profile, int slices)
    {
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

        var indices = new List<ushort>((profile.Length - 1) * slices * 6);
        for (var p = 0; p < profile.Length - 1; p++)
        {
            // A band whose two rings meet (a rim turning into a side) covers nothing.
            if (profile[p].Radial == profile[p + 1].Radial && profile[p].Height == profile[p + 1].Height)
            {
                continue;
            }

            for (var s = 0; s < slices; s++)
            {
                // Larger angles lie to the left seen from outside, so this order is counter-clockwise.
                var lowerRight = (p * columns) + s;
                var lowerLeft = lowerRight + 1;
                var upperRight = lowerRight + columns;
                var upperLeft = upperRight + 1;
                foreach (var index in (ReadOnlySpan<int>)[lowerLeft, lowerRight, upperRight, lowerLeft, upperRight, upperLeft])
                {
                    indices.Add((ushort)index);
                }
            }
        }

        return (positions, normals, [.. indices]);
    }

    /// <summary>
    /// A cylinder of diameter 1 and height 2 along y with flat caps, its side in <paramref name="stacks"/>
    /// bands: one band is the same surface, more let a vertex bend curve a cylinder lying along the track.
    /// </summary>
    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Cylinder(int slices, int stacks)
    {
        var profile = new List<ProfilePoint> { new(0f, -1f, 0f, -1f), new(0.5f, -1f, 0f, -1f) };
        for (var stack = 0; stack <= stacks; stack++)
        {
            profile.Add(new ProfilePoint(0.5f, -1f + (2f * stack / stacks), 1f, 0f));
        }

        profile.AddRange([new(0.5f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f)]);
        return Build([.. profile], slices);
    }

    /// <summary>
    /// A cone of diameter 1 and height 1 along y, centred on the origin, with a flat base. Each side
    /// triangle runs from the rim to the tip, as flat as the cone's surface between two lines of it.
    /// </summary>
    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Cone(int slices)
    {
        // The side's outward normal leans up by the cone's slope: radius 0.5 over height 1.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Build(
            [
                new(0f, -0.5f, 0f, -1f),
                new(0.5f, -0.5f, 0f, -1f),
                new(0.5f, -0.5f, side.X, side.Y),
                new(0f, 0.5f, side.X, side.Y),
            ],
            slices);
    }
}
