using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU meshes of every <see cref="PrimitiveShape"/>, generated once at the sizes the engine
/// documents. A shape is one or more parts, each a mesh with an offset in the shape's local space (engine axes).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 32;
    private const int Rings = 16;

    private readonly MeshPart[][] _shapes = new MeshPart[Enum.GetValues<PrimitiveShape>().Length][];

    public PrimitiveMeshes()
    {
        // Raylib's cylinders and cones stand on y = 0; the engine centres them on the origin.
        _shapes[(int)PrimitiveShape.Cube] = [new(GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Sphere] = [new(GenMeshSphere(0.5f, Rings, Slices), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Cylinder] = [new(GenMeshCylinder(0.5f, 2f, Slices), Matrix4x4.CreateTranslation(0f, -1f, 0f))];
        _shapes[(int)PrimitiveShape.Cone] = [new(GenMeshCone(0.5f, 1f, Slices), Matrix4x4.CreateTranslation(0f, -0.5f, 0f))];
        _shapes[(int)PrimitiveShape.Plane] = [new(GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Capsule] =
        [
            new(GenMeshCylinder(0.5f, 1f, Slices), Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            new(GenMeshHemiSphere(0.5f, Rings, Slices), Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new(GenMeshHemiSphere(0.5f, Rings, Slices), Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    public ReadOnlySpan<MeshPart> Parts(PrimitiveShape shape) => _shapes[(int)shape];

    public void Dispose()
    {
        foreach (var parts in _shapes)
        {
            foreach (var part in parts)
            {
                UnloadMesh(part.Mesh);
            }
        }
    }

    /// <summary>A mesh and where it sits in its shape, as a row-vector matrix.</summary>
    internal readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Offset);
}
