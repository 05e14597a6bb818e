using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU meshes of every <see cref="PrimitiveShape"/>, generated once at the sizes the engine
/// documents, each with the offset that centres it in the shape's local space (engine axes).
/// Boxes, planes and cylinder sides come in several grid sizes, so that a small one is not shaded
/// as finely as a long one the curved world bends.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 32;
    private const int Rings = 16;

    // Grid squares no longer than this follow the bend to within a few millimetres (strength × length² / 4).
    private const float LongestSquare = 2f;

    // Up to as many squares per face and plane as bend long boxes and wide grounds smoothly.
    private static readonly int[] _boxDivisions = [1, 2, 4, 8];
    private static readonly int[] _planeDivisions = [1, 2, 3, 6, 12, 24, 48];
    private static readonly int[] _cylinderStacks = [1, 2, 4, 8];

    private readonly MeshPart[][] _shapes = new MeshPart[Enum.GetValues<PrimitiveShape>().Length][];

    public PrimitiveMeshes()
    {
        _shapes[(int)PrimitiveShape.Cube] = [.. _boxDivisions.Select(d => Part(MeshGeometry.From(BoxGeometry.Build(d)), Matrix4x4.Identity))];
        _shapes[(int)PrimitiveShape.Plane] = [.. _planeDivisions.Select(d => Part(Generated(GenMeshPlane(1f, 1f, d, d)), Matrix4x4.Identity))];
        _shapes[(int)PrimitiveShape.Sphere] = [Part(Generated(GenMeshSphere(0.5f, Rings, Slices)), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Cylinder] = [.. _cylinderStacks.Select(s => Part(MeshGeometry.From(RevolutionGeometry.Cylinder(Slices, s)), Matrix4x4.Identity))];
        _shapes[(int)PrimitiveShape.Cone] = [Part(MeshGeometry.From(RevolutionGeometry.Cone(Slices)), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Capsule] = [Part(MeshGeometry.From(CapsuleGeometry.Build(Slices, Rings / 2)), Matrix4x4.Identity)];
    }

    /// <summary>The mesh of <paramref name="shape"/> placed by <paramref name="localToWorld"/>, as finely divided as its size needs.</summary>
    public MeshPart Get(PrimitiveShape shape, in Matrix4x4 localToWorld)
    {
        var parts = _shapes[(int)shape];
        if (parts.Length == 1)
        {
            return parts[0];
        }

        var divisions = shape switch
        {
            PrimitiveShape.Cube => _boxDivisions,
            PrimitiveShape.Plane => _planeDivisions,
            _ => _cylinderStacks,
        };
        var needed = MathF.Ceiling(LongestSide(shape, localToWorld) / LongestSquare);
        for (var level = 0; level < divisions.Length - 1; level++)
        {
            if (divisions[level] >= needed)
            {
                return parts[level];
            }
        }

        return parts[^1];
    }

    public void Dispose()
    {
        foreach (var part in _shapes.SelectMany(parts => parts))
        {
            UnloadMesh(part.Mesh);
        }
    }

    /// <summary>The longest edge of the placed shape that its grid divides: planes are flat in y, cylinders divided only along their height of 2.</summary>
    private static float LongestSide(PrimitiveShape shape, in Matrix4x4 m)
    {
        var y = new Vector3(m.M21, m.M22, m.M23).Length();
        if (shape == PrimitiveShape.Cylinder)
        {
            return 2f * y;
        }

        var x = new Vector3(m.M11, m.M12, m.M13).Length();
        var z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(x, MathF.Max(shape == PrimitiveShape.Plane ? 0f : y, z));
    }

    private static MeshPart Part(MeshGeometry geometry, Matrix4x4 offset) => new(geometry.Upload(), geometry, offset);

    private static MeshGeometry Generated(Mesh mesh)
    {
        try
        {
            return MeshGeometry.Welded(mesh);
        }
        finally
        {
            UnloadMesh(mesh);
        }
    }

    /// <summary>A mesh, its triangles on the processor, and where it sits in its shape, as a row-vector matrix.</summary>
    internal readonly record struct MeshPart(Mesh Mesh, MeshGeometry Geometry, Matrix4x4 Offset);
}
