using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the live particles of every active <see cref="ParticleEffect"/>: billboards as
/// camera-facing squares, solids as small tumbling cubes and spheres. Particles glow in their own
/// colour, unlit, and do not hide each other: they are drawn without writing depth.
/// </summary>
internal sealed class ParticlePainter : IWorldPainter
{
    private const int SphereRings = 6;
    private const int SphereSlices = 8;

    private readonly Texture2D _white;
    private readonly DrawCounter _draws;

    public ParticlePainter(DrawCounter draws)
    {
        _draws = draws;
        var image = GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    public void Draw(in WorldView view)
    {
        var effects = ParticleEffect.Active;
        Rlgl.DisableDepthMask();
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.Particles.Length > 0)
            {
                _draws.Add(0);
            }

            foreach (ref readonly var particle in effect.Particles)
            {
                DrawParticle(view, effect.Shape, particle);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => UnloadTexture(_white);

    private void DrawParticle(in WorldView view, ParticleShape shape, in Particle particle)
    {
        var position = RaylibSpace.Mirror(view.Bend.Apply(particle.Position));
        var color = RaylibColor.From(particle.Color);
        if (shape == ParticleShape.Billboard)
        {
            DrawBillboard(view.RaylibCamera, _white, position, particle.Size, color);
            _draws.AddToBatch(4);
            return;
        }

        // A mirror turns a rotation about an axis into the opposite rotation about the mirrored axis.
        var axis = RaylibSpace.Mirror(particle.SpinAxis);
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, position.Z);
        Rlgl.Rotatef(-float.RadiansToDegrees(particle.Angle), axis.X, axis.Y, axis.Z);
        if (shape == ParticleShape.Cube)
        {
            DrawCube(Vector3.Zero, particle.Size, particle.Size, particle.Size, color);
            _draws.AddToBatch(36);
        }
        else
        {
            DrawSphereEx(Vector3.Zero, particle.Size / 2f, SphereRings, SphereSlices, color);
            _draws.AddToBatch((SphereRings + 2) * SphereSlices * 6);
        }

        Rlgl.PopMatrix();
    }
}
