using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed space (x right, y up, z forward) meets raylib's
/// right-handed one: mirroring z maps each onto the other. Raylib also stores matrices for column
/// vectors, the transpose of <see cref="System.Numerics"/>' row-vector layout.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 _mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction in the other space; the mapping is its own inverse.</summary>
    public static Vector3 Mirror(Vector3 value) => new(value.X, value.Y, -value.Z);

    /// <summary>
    /// Raylib's model matrix for an engine local-to-world matrix. Mirroring both the input and the
    /// output keeps the determinant, so triangle winding (and back-face culling) is unchanged; the
    /// built-in meshes are symmetric in z, so mirroring their local space does not change their shape.
    /// </summary>
    public static Matrix4x4 ToModelMatrix(Matrix4x4 engineLocalToWorld) => ToColumnLayout(ToWorldMatrix(engineLocalToWorld));

    /// <summary>The same placement in raylib's space, still laid out for row vectors (for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>).</summary>
    public static Matrix4x4 ToWorldMatrix(Matrix4x4 engineLocalToWorld) => _mirrorZ * engineLocalToWorld * _mirrorZ;

    /// <summary>Raylib's layout of a row-vector matrix.</summary>
    public static Matrix4x4 ToColumnLayout(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Whether a transform turns space inside out, which swaps front and back faces.</summary>
    public static bool IsMirroring(Matrix4x4 transform) => transform.GetDeterminant() < 0f;

    /// <summary>
    /// The raylib camera that sees what <paramref name="camera"/> sees. Its pose is read from the
    /// camera's view matrix, so an overridden view (a shake) is followed too.
    /// </summary>
    public static Camera3D ToCamera(Camera camera)
    {
        var cameraToWorld = camera.CameraToWorldMatrix;
        var position = cameraToWorld.Translation;
        var forward = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, cameraToWorld));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, cameraToWorld));
        return new Camera3D(Mirror(position), Mirror(position + forward), Mirror(up), camera.FieldOfView, CameraProjection.Perspective);
    }
}
