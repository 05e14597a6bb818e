using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A unit cube centred on the origin whose faces are grids of small squares, so that a vertex bend
/// (the curved world) can curve a long box instead of only moving its corners. Triangles wind
/// counter-clockwise seen from outside; normals are flat per face.
/// </summary>
internal static class BoxGeometry
{
    // Each face: its normal, then two in-face axes whose cross product is the normal.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] _faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Build(int divisions)
    {
        var side = divisions + 1;
        var positions = new Vector3[_faces.Length * side * side];
        var normals = new Vector3[positions.Length];
        var indices = new ushort[_faces.Length * divisions * divisions * 6];
        int vertex = 0, next = 0;
        foreach (var (normal, u, v) in _faces)
        {
            var first = vertex;
            for (var j = 0; j <= divisions; j++)
            {
                for (var i = 0; i <= divisions; i++)
                {
                    positions[vertex] = (normal * 0.5f) + (u * ((i / (float)divisions) - 0.5f)) + (v * ((j / (float)divisions) - 0.5f));
                    normals[vertex++] = normal;
                }
            }

            for (var j = 0; j < divisions; j++)
            {
                for (var i = 0; i < divisions; i++)
                {
                    var corner = first + (j * side) + i;
                    foreach (var index in (ReadOnlySpan<int>)[corner, corner + 1, corner + side + 1, corner, corner + side + 1, corner + side])
                    {
                        indices[next++] = (ushort)index;
                    }
                }
            }
        }

        return (positions, normals, indices);
    }
}
