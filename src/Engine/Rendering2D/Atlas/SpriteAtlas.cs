using System.Diagnostics.CodeAnalysis;

namespace Engine.Rendering2D.Atlas;

/// <summary>
/// One texture of named sprites: its RGBA pixels (rows from the top, straight alpha), and
/// where each sprite sits in it. Painters upload <see cref="Pixels"/> once.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>The name of the solid white sprite every atlas has, used for plain rectangles.</summary>
    public const string WhiteSpriteName = "white";

    private static readonly Lazy<SpriteAtlas> _standard = new(() => SpriteAtlasBuilder.Build(StandardSprites.All));
    private readonly Dictionary<string, AtlasSprite> _sprites;

    internal SpriteAtlas(int width, int height, byte[] pixels, Dictionary<string, AtlasSprite> sprites)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        _sprites = sprites;
    }

    /// <summary>The engine's own atlas: panels, buttons, icons, bars, flags and smiles.</summary>
    public static SpriteAtlas Standard => _standard.Value;

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public AtlasSprite White => _sprites[WhiteSpriteName];

    public bool TryGet(string name, [NotNullWhen(true)] out AtlasSprite? sprite) => _sprites.TryGetValue(name, out sprite);
}
