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

    public BakedFont(FontBake bake) => Font = bake.Upload();

    public Font Font { get; }

    public void Dispose() => UnloadFont(Font);
}
