using Engine.Rendering2D;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The engine's embedded font, baked once into a glyph texture with mipmaps. It supplies only
/// the glyph images: pens advance by the engine's own metrics, read from the same file, so the
/// window lays text out exactly as headless layout does.
/// </summary>
internal sealed class BakedFont : IDisposable
{
    public const int BakeSize = 64;

    public unsafe BakedFont()
    {
        var codepoints = EmbeddedFont.Characters.ToArray();
        Font = LoadFontFromMemory(".ttf", EmbeddedFont.Data.ToArray(), BakeSize, codepoints, codepoints.Length);
        var texture = Font.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = Font with { Texture = texture };
    }

    public Font Font { get; }

    public void Dispose() => UnloadFont(Font);
}
