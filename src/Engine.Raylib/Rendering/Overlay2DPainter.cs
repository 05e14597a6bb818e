using System.Numerics;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Paints the engine's 2D draw lists over the 3D scene: texts hung in the world, the runner's
/// canvas, then the widget toolkit. Quads sample the atlas their command names, each uploaded the first
/// time it is drawn from; text comes from the baked font.
/// Clipping rectangles become scissor rectangles.
/// </summary>
internal sealed class Overlay2DPainter : IScreenPainter
{
    private readonly Dictionary<SpriteAtlas, Texture2D> _atlases = [];
    private readonly BakedFont _font;
    private readonly DrawCounter _draws;

    // Raylib's batch starts a new draw call whenever the texture changes or a scissor rectangle begins or ends.
    private uint _batchTexture;

    public Overlay2DPainter(DrawCounter draws, BakedFont font)
    {
        _font = font;
        _draws = draws;
    }

    public void Draw()
    {
        _batchTexture = 0;
        Paint(WorldText.DrawList);
        Paint(CanvasRenderer.DrawList);
        Paint(UIRenderer.DrawList);

        // Flushed now, so that a capture taken before the frame is presented holds the overlay.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        foreach (var texture in _atlases.Values)
        {
            UnloadTexture(texture);
        }
    }

    private void Paint(DrawList2D list)
    {
        // The game's height, which is the off-screen target's while the window is letterboxed.
        var height = Screen.Height;
        var clip = -1;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.ClipIndex != clip)
            {
                if (clip >= 0)
                {
                    EndScissorMode();
                }

                _batchTexture = 0;
                clip = command.ClipIndex;
                if (clip >= 0)
                {
                    var rect = list.ClipRects[clip];
                    BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(height - rect.Top), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
                }
            }

            if (command.Kind == DrawCommandKind.Quad)
            {
                DrawQuad(command, height);
            }
            else
            {
                DrawRun(command, height);
            }
        }

        if (clip >= 0)
        {
            EndScissorMode();
            _batchTexture = 0;
        }
    }

    /// <summary>One atlas quad, its corners flipped into raylib's top-left window space.</summary>
    private void DrawQuad(in DrawCommand2D command, int height)
    {
        var colour = RaylibColor.From(command.Color);
        var uv = command.Uv;
        var texture = TextureOf(command.Atlas ?? SpriteAtlas.Standard).Id;
        CountQuad(texture);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(command.P3.X, height - command.P3.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(command.P0.X, height - command.P0.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(command.P1.X, height - command.P1.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(command.P2.X, height - command.P2.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void CountQuad(uint texture)
    {
        if (texture == _batchTexture)
        {
            _draws.AddToBatch(4);
            return;
        }

        _batchTexture = texture;
        _draws.Add(4);
    }

    private Texture2D TextureOf(SpriteAtlas atlas)
    {
        if (!_atlases.TryGetValue(atlas, out var texture))
        {
            var image = GenImageColor(atlas.Width, atlas.Height, Raylib_cs.Color.Blank);
            texture = LoadTextureFromImage(image);
            UnloadImage(image);
            UpdateTexture(texture, atlas.Pixels);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            _atlases.Add(atlas, texture);
        }

        return texture;
    }

    /// <summary>A run of text, glyph by glyph with the engine's own advances, from its baseline.</summary>
    private void DrawRun(in DrawCommand2D command, int height)
    {
        var colour = RaylibColor.From(command.Color);
        var text = command.Text.Span.Slice(command.Start, command.Length);
        var metrics = FontMetrics.Current;
        var top = -metrics.Ascent(command.FontSize);
        var rotated = MathF.Abs(command.Rotation) > 0.01f;
        var origin = new Vector2(command.P0.X, height - command.P0.Y);
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0f);
            Rlgl.Rotatef(-command.Rotation, 0f, 0f, 1f);
            origin = Vector2.Zero;
        }

        var pen = 0f;
        foreach (var character in text)
        {
            if (character != ' ')
            {
                CountQuad(_font.Font.Texture.Id);
                DrawTextCodepoint(_font.Font, character, new Vector2(origin.X + pen, origin.Y + top), command.FontSize, colour);
            }

            pen += metrics.Advance(character, command.FontSize);
        }

        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }
}
