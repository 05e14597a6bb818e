using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws every visible <see cref="MeshRenderer"/> with the lighting shader.</summary>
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
        var renderers = MeshRenderer.Visible;
        for (var i = 0; i < renderers.Count; i++)
        {
            DrawRenderer(renderers[i]);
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

    private unsafe void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(renderer.Color);
        var mirroring = RaylibSpace.IsMirroring(world);
        if (mirroring)
        {
            Rlgl.SetCullFace(CullFront);
        }

        var part = _meshes.Get(renderer.Shape);
        DrawMesh(part.Mesh, _material, RaylibSpace.ToModelMatrix(part.Offset * world));
        _draws.Add(part.Mesh.VertexCount);

        if (mirroring)
        {
            Rlgl.SetCullFace(CullBack);
        }
    }
}
