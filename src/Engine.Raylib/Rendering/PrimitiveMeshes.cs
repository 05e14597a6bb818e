using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU meshes of every <see cref="PrimitiveShape"/>, generated once at the sizes the engine
/// documents, each with the offset that centres it in the shape's local space (engine axes).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 32;
    private const int Rings = 16;

    // Enough squares per face and plane that the curved world bends long boxes and wide grounds smoothly.
    private const int BoxDivisions = 8;
    private const int PlaneDivisions = 48;

    private readonly MeshPart[] _shapes = new MeshPart[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        // Raylib's cylinders and cones stand on y = 0; the engine centres them on the origin.
        _shapes[(int)PrimitiveShape.Cube] = new(Upload(BoxGeometry.Build(BoxDivisions)), Matrix4x4.Identity);
        _shapes[(int)PrimitiveShape.Sphere] = new(GenMeshSphere(0.5f, Rings, Slices), Matrix4x4.Identity);
        _shapes[(int)PrimitiveShape.Cylinder] = new(GenMeshCylinder(0.5f, 2f, Slices), Matrix4x4.CreateTranslation(0f, -1f, 0f));
        _shapes[(int)PrimitiveShape.Cone] = new(GenMeshCone(0.5f, 1f, Slices), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        _shapes[(int)PrimitiveShape.Plane] = new(GenMeshPlane(1f, 1f, PlaneDivisions, PlaneDivisions), Matrix4x4.Identity);
        _shapes[(int)PrimitiveShape.Capsule] = new(Upload(CapsuleGeometry.Build(Slices, Rings / 2)), Matrix4x4.Identity);
    }

    public MeshPart Get(PrimitiveShape shape) => _shapes[(int)shape];

    public void Dispose()
    {
        foreach (var part in _shapes)
        {
            UnloadMesh(part.Mesh);
        }
    }

    private static Mesh Upload((Vector3[] Positions, Vector3[] Normals, ushort[] Indices) geometry)
    {
        var (positions, normals, indices) = geometry;
        var mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A mesh and where it sits in its shape, as a row-vector matrix.</summary>
    internal readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Offset);
}
