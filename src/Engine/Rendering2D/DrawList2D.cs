using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering2D.Atlas;

namespace Engine.Rendering2D;

/// <summary>
/// An ordered list of 2D draw commands, rebuilt every frame into the same storage, so that a
/// steady frame allocates nothing. Later commands are drawn over earlier ones.
/// </summary>
public sealed class DrawList2D
{
    // Room for the busiest screen from the start: a list that grew on the frame a screen opened would allocate there.
    private readonly List<DrawCommand2D> _commands = new(2048);
    private readonly List<ScreenRect> _clipRects = new(64);

    /// <summary>The number of commands added since the last <see cref="Clear"/>.</summary>
    public int Count => _commands.Count;

    /// <summary>The commands in drawing order; valid until the list is next changed.</summary>
    public ReadOnlySpan<DrawCommand2D> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The clipping rectangles, by the index commands refer to them with.</summary>
    public IReadOnlyList<ScreenRect> ClipRects => _clipRects;

    /// <summary>Empties the commands and clipping rectangles, keeping their storage.</summary>
    public void Clear()
    {
        _commands.Clear();
        _clipRects.Clear();
    }

    /// <summary>Registers a clipping rectangle and returns its index for later commands.</summary>
    public int AddClipRect(ScreenRect rect)
    {
        _clipRects.Add(rect);
        return _clipRects.Count - 1;
    }

    /// <summary>A quad showing the area <paramref name="uv"/> of <paramref name="atlas"/>.</summary>
    public void AddQuad(in Quad2D quad, SpriteAtlas atlas, Vector4 uv, Color color, int clipIndex)
    {
        if (color.a <= 0f)
        {
            return;
        }

        _commands.Add(new DrawCommand2D
        {
            Kind = DrawCommandKind.Quad,
            P0 = quad.LowerLeft,
            P1 = quad.LowerRight,
            P2 = quad.UpperRight,
            P3 = quad.UpperLeft,
            Uv = uv,
            Atlas = atlas,
            Color = color,
            ClipIndex = clipIndex,
        });
    }

    /// <summary>
    /// A run of <paramref name="length"/> characters of <paramref name="text"/> from
    /// <paramref name="start"/>, its baseline starting at <paramref name="baselineLeft"/>; an empty or
    /// transparent run is dropped.
    /// </summary>
    public void AddText(ReadOnlyMemory<char> text, int start, int length, Vector2 baselineLeft, float fontSize, float rotation, Color color, int clipIndex)
    {
        if (color.a <= 0f || length <= 0)
        {
            return;
        }

        _commands.Add(new DrawCommand2D
        {
            Kind = DrawCommandKind.Text,
            P0 = baselineLeft,
            Text = text,
            Start = start,
            Length = length,
            FontSize = fontSize,
            Rotation = rotation,
            Color = color,
            ClipIndex = clipIndex,
        });
    }
}
