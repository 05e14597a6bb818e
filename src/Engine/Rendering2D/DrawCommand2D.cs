using System.Numerics;
using Engine.Rendering2D.Atlas;

namespace Engine.Rendering2D;

/// <summary>
/// One thing for a painter to draw, in screen pixels with the origin at the lower left.
/// A quad has four corners (lower left, lower right, upper right, upper left), the atlas it
/// samples and the area they show in texture coordinates 0 to 1 (v grows downwards). A text run draws
/// <see cref="Length"/> characters of <see cref="Text"/> from <see cref="Start"/>, its
/// baseline-left corner at <see cref="P0"/>, along the direction <see cref="Rotation"/> degrees
/// counter-clockwise from the x axis.
/// </summary>
public struct DrawCommand2D
{
    /// <summary>Whether this is a quad or a text run; the fields the other kind uses are left at their defaults.</summary>
    public DrawCommandKind Kind { get; set; }
    /// <summary>A quad's lower-left corner, or a text run's baseline-left point.</summary>
    public Vector2 P0 { get; set; }
    /// <summary>A quad's lower-right corner.</summary>
    public Vector2 P1 { get; set; }
    /// <summary>A quad's upper-right corner.</summary>
    public Vector2 P2 { get; set; }
    /// <summary>A quad's upper-left corner.</summary>
    public Vector2 P3 { get; set; }
    /// <summary>The area a quad shows, as (left u, top v, right u, bottom v) of <see cref="Atlas"/>.</summary>
    public Vector4 Uv { get; set; }
    /// <summary>The atlas a quad samples; the standard atlas when null.</summary>
    public SpriteAtlas? Atlas { get; set; }
    /// <summary>Multiplies the sampled texels, or colours the text.</summary>
    public Color Color { get; set; }

    /// <summary>Index into <see cref="DrawList2D.ClipRects"/>, or −1 when nothing clips.</summary>
    public int ClipIndex { get; set; }
    /// <summary>The characters a text run draws a slice of (a string's, or a label's own buffer); shared, not copied, so that a run allocates nothing.</summary>
    public ReadOnlyMemory<char> Text { get; set; }
    /// <summary>The index in <see cref="Text"/> of the run's first character.</summary>
    public int Start { get; set; }
    /// <summary>The number of characters in the run.</summary>
    public int Length { get; set; }
    /// <summary>The run's font size in pixels.</summary>
    public float FontSize { get; set; }
    /// <summary>The run's direction, in degrees counter-clockwise from the x axis.</summary>
    public float Rotation { get; set; }
}
