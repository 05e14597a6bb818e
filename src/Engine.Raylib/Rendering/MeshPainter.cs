using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws every visible <see cref="MeshRenderer"/> with the lighting shader, leaving out those
/// wholly outside what the camera shows (behind it, off screen or lost in the fog).
/// </summary>
internal sealed class MeshPainter : IWorldPainter
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LightingShader _shader = new();
    private readonly DrawCounter _draws;
    private Material _material;

    public MeshPainter(DrawCounter draws)
    {
        _draws = draws;
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public void Draw(in WorldView view)
    {
        _shader.Apply(view);
        var volume = ViewVolume.Of(view.Camera);
        var renderers = MeshRenderer.Visible;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var world = renderer.Transform.LocalToWorldMatrix;
            if (volume.MaySee(BoundingSphere.Of(renderer.Shape, world)))
            {
                DrawRenderer(renderer, world);
            }
        }
    }

    public void Dispose()
    {
        // The material's shader is the lighting shader's, unloaded with it; raylib would unload it twice.
        _material.Shader = default;
        UnloadMaterial(_material);
        _shader.Dispose();
        _meshes.Dispose();
    }

    private unsafe void DrawRenderer(MeshRenderer renderer, in Matrix4x4 world)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(renderer.Color);
        var mirroring = RaylibSpace.IsMirroring(world);
        if (mirroring)
        {
            Rlgl.SetCullFace(CullFront);
        }

        var part = _meshes.Get(renderer.Shape, world);
        DrawMesh(part.Mesh, _material, RaylibSpace.ToModelMatrix(part.Offset * world));
        _draws.Add(part.Mesh.VertexCount);

        if (mirroring)
        {
            Rlgl.SetCullFace(CullBack);
        }
    }
}
