using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws every visible <see cref="MeshRenderer"/> with the lighting shader: the settled scenery
/// merged (<see cref="StaticBatches"/>), the rest one by one, leaving out what lies wholly outside
/// what the camera shows (behind it, off screen or lost in the fog).
/// </summary>
internal sealed class MeshPainter : IWorldPainter
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LightingShader _shader = new();
    private readonly StaticBatches _static = new();
    private readonly DrawCounter _draws;
    private Material _material;

    public MeshPainter(DrawCounter draws)
    {
        _draws = draws;
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public unsafe void Draw(in WorldView view)
    {
        _shader.Apply(view);
        var volume = ViewVolume.Of(view.Camera);
        _static.Update(MeshRenderer.Visible, _meshes);

        // Merged meshes carry their colours in their vertices.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _static.Draw(volume, _material, _draws);
        var renderers = _static.Single;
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
        _static.Dispose();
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
