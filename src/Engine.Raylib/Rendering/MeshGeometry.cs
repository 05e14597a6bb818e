using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Triangles sharing their vertices through an index list, as the processor holds them before upload;
/// with <see cref="Colours"/>, each vertex carries its own colour.
/// </summary>
internal sealed record MeshGeometry(Vector3[] Positions, Vector3[] Normals, ushort[] Indices, Raylib_cs.Color[]? Colours = null)
{
    public static MeshGeometry From((Vector3[] Positions, Vector3[] Normals, ushort[] Indices) built) => new(built.Positions, built.Normals, built.Indices);

    /// <summary>
    /// The triangles of a raylib mesh with every repeated vertex (same position, same normal) stored
    /// once: the same triangles for fewer vertices to shade. Raylib's generated spheres, cylinders
    /// and cones repeat each vertex in every triangle that uses it.
    /// </summary>
    public static unsafe MeshGeometry Welded(Mesh mesh)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var corners = mesh.Indices is null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var indices = new ushort[corners];
        var welded = new Dictionary<(Vector3, Vector3), ushort>();
        var keptPositions = new List<Vector3>();
        var keptNormals = new List<Vector3>();
        for (var corner = 0; corner < corners; corner++)
        {
            var source = mesh.Indices is null ? corner : mesh.IndicesAs<ushort>()[corner];
            var key = (positions[source], normals[source]);
            if (!welded.TryGetValue(key, out var index))
            {
                index = (ushort)keptPositions.Count;
                welded.Add(key, index);
                keptPositions.Add(key.Item1);
                keptNormals.Add(key.Item2);
            }

            indices[corner] = index;
        }

        return new MeshGeometry([.. keptPositions], [.. keptNormals], indices);
    }

    public Mesh Upload()
    {
        var mesh = new Mesh(Positions.Length, Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Positions.CopyTo(mesh.VerticesAs<Vector3>());
        Normals.CopyTo(mesh.NormalsAs<Vector3>());
        Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (Colours is not null)
        {
            mesh.AllocColors();
            Colours.CopyTo(mesh.ColorsAs<Raylib_cs.Color>());
        }

        UploadMesh(ref mesh, false);
        ReleaseUploadedCopies(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees raylib's processor copy of what the graphics card now holds: nothing reads it after
    /// the upload. The indices stay, since raylib draws a mesh with an index buffer only while
    /// they are there.
    /// </summary>
    private static unsafe void ReleaseUploadedCopies(ref Mesh mesh)
    {
        MemFree(mesh.Vertices);
        mesh.Vertices = null;
        MemFree(mesh.Normals);
        mesh.Normals = null;
        MemFree(mesh.TexCoords);
        mesh.TexCoords = null;
        MemFree(mesh.Colors);
        mesh.Colors = null;
    }
}
