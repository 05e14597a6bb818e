/*
 * Checks the generated capsule mesh by geometry instead of by stored vertices: its points must lie
 * on the surface with matching normals, and its triangles must wind outward.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class CapsuleGeometryTests
{
    /// <summary>
    /// Built once and shared; the tests only read it.
    /// </summary>
    private static readonly (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) _capsule = CapsuleGeometry.Build(slices: 12, ringsPerCap: 4);

    [Fact]
    public void Every_vertex_lies_on_a_capsule_of_diameter_one_and_height_two_with_its_outward_normal()
    {
        var (positions, normals, _) = _capsule;
        for (var i = 0; i < positions.Length; i++)
        {
            // The nearest point on the core segment from y -0.5 to 0.5: a vertex at y 0.8 is
            // measured from 0.5, one at y 0.2 from its own height, which covers caps and side
            // alike.
            var axisPoint = new Vector3(0f, Math.Clamp(positions[i].Y, -0.5f, 0.5f), 0f);
            Assert.Equal(0.5f, Vector3.Distance(positions[i], axisPoint), 4);
            Assert.True(Vector3.Distance(Vector3.Normalize(positions[i] - axisPoint), normals[i]) < 1e-4f, $"Vertex {i} has normal {normals[i]}.");
        }

        // The distance check alone would also accept a mesh that lacks its poles.
        Assert.Equal(-1f, positions.Min(p => p.Y), 4);
        Assert.Equal(1f, positions.Max(p => p.Y), 4);
    }

    [Fact]
    public void Every_triangle_faces_outward_for_back_face_culling()
    {
        var (positions, normals, indices) = _capsule;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // Triangles with almost no area have no dependable direction.
            if (facing.LengthSquared() < 1e-12f)
            {
                continue; // the slivers that meet at a pole
            }

            // The summed vertex normals stand for the outward side of the triangle.
            var outward = normals[indices[t]] + normals[indices[t + 1]] + normals[indices[t + 2]];
            Assert.True(Vector3.Dot(facing, outward) > 0f, $"Triangle {t / 3} winds inward.");
        }
    }
}
