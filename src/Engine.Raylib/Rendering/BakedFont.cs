using Engine.Rendering2D;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The committed font, baked once into a glyph texture with mipmaps, and the metrics the
/// engine lays text out with, read from the same glyphs so that layout and drawing agree.
/// </summary>
internal sealed class BakedFont : IFontMetrics, IDisposable
{
    public const string FileName = "DejaVuSans-Bold.ttf";
    private const int BakeSize = 64;
    private const char FallbackCharacter = '?';

    private readonly float[] _advances;
    private readonly FontFileMetrics _vertical;

    public unsafe BakedFont()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", FileName);
        _vertical = FontFileMetrics.Read(File.ReadAllBytes(path));
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224), .. Enumerable.Range(0x400, 0x60)];
        Font = LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
        var texture = Font.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = Font with { Texture = texture };

        _advances = new float[codepoints.Max() + 1];
        foreach (var codepoint in codepoints)
        {
            var index = GetGlyphIndex(Font, codepoint);
            var glyph = Font.Glyphs[index];
            _advances[codepoint] = (glyph.AdvanceX > 0 ? glyph.AdvanceX : Font.Recs[index].Width) / Font.BaseSize;
        }
    }

    public Font Font { get; }

    public float Advance(char character, float fontSize) =>
        (character < _advances.Length && _advances[character] > 0f ? _advances[character] : _advances[FallbackCharacter]) * fontSize;

    public float LineHeight(float fontSize) => _vertical.LineHeightRatio * fontSize;

    public float Ascent(float fontSize) => _vertical.AscentRatio * fontSize;

    public void Dispose() => UnloadFont(Font);
}
