using Engine.Rendering2D;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The processor's half of baking the embedded font: the glyphs rasterised, packed into one image
/// and its mipmaps made. None of it needs the window's context, so it runs on another thread while
/// the window opens; on a software renderer, mipmaps made by the driver cost more than the window.
/// </summary>
internal sealed unsafe class FontBake
{
    private const int GlyphPadding = 4;

    private FontBake(Image atlas, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        Atlas = atlas;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
    }

    /// <summary>The packed glyphs with every mipmap level below them.</summary>
    public Image Atlas { get; }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int Count { get; }

    /// <summary>Starts baking on another thread.</summary>
    public static Task<FontBake> Start() => Task.Run(Bake);

    /// <summary>Uploads the image and gives the font, which owns the glyphs from then on; the image's memory is freed.</summary>
    public Font Upload()
    {
        var texture = LoadTextureFromImage(Atlas);
        UnloadImage(Atlas);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = BakedFont.BakeSize, GlyphCount = Count, GlyphPadding = GlyphPadding, Texture = texture, Recs = Recs, Glyphs = Glyphs };
    }

    private static FontBake Bake()
    {
        var data = EmbeddedFont.Data.ToArray();
        var codepoints = EmbeddedFont.Characters.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(file, data.Length, BakedFont.BakeSize, points, codepoints.Length, FontType.Default);
        }

        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, BakedFont.BakeSize, GlyphPadding, 0);

        // Drawing reads only the texture; the glyphs' own images would sit in memory unused.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        ImageMipmaps(&atlas);
        return new FontBake(atlas, glyphs, recs, codepoints.Length);
    }
}
