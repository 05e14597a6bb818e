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
    public DrawCommandKind Kind;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector4 Uv;
    public SpriteAtlas? Atlas;
    public Color Color;

    /// <summary>Index into <see cref="DrawList2D.ClipRects"/>, or −1 when nothing clips.</summary>
    public int ClipIndex;
    public string? Text;
    public int Start;
    public int Length;
    public float FontSize;
    public float Rotation;
}
