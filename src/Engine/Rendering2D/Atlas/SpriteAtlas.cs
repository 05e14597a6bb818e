namespace Engine.Rendering2D.Atlas;

/// <summary>
/// One texture of named sprites: its RGBA pixels (rows from the top, straight alpha), and
/// where each sprite sits in it. Painters upload <see cref="Pixels"/> once, the first time a
/// draw command samples the atlas.
/// </summary>
[Shared]
public sealed class SpriteAtlas
{
    /// <summary>The name of the solid white sprite every atlas has, used for plain rectangles.</summary>
    public const string WhiteSpriteName = "white";

    private static readonly List<SpriteDefinition> _registered = [];
    private static Lazy<SpriteAtlas> _standard = NewStandard();
    private static bool _isBuildingAhead;
    private readonly Dictionary<string, AtlasSprite> _sprites;

    static SpriteAtlas() => ProcessState.Register(Reset);

    internal SpriteAtlas(int width, int height, byte[] pixels, Dictionary<string, AtlasSprite> sprites)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        _sprites = sprites;
    }

    /// <summary>
    /// The game's atlas, built the first time it is used from every definition given to <see cref="Register"/>
    /// (and the white sprite). Widgets and canvas images draw from it unless given another atlas.
    /// </summary>
    public static SpriteAtlas Standard => _standard.Value;

    /// <summary>The texture's width in pixels.</summary>
    public int Width { get; }

    /// <summary>The texture's height in pixels, a power of two.</summary>
    public int Height { get; }

    /// <summary>Four bytes (red, green, blue, straight alpha) per pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>The names of every sprite in the atlas, <see cref="WhiteSpriteName"/> included.</summary>
    public IReadOnlyCollection<string> Names => _sprites.Keys;

    /// <summary>The solid white sprite, which every atlas has.</summary>
    public AtlasSprite White => _sprites[WhiteSpriteName];

    /// <summary>
    /// Adds sprites to the <see cref="Standard"/> atlas; a name given again replaces the earlier sprite.
    /// Registration is configuration, done before the atlas is first used; a process reset empties it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The standard atlas has already been built, or its building begun.</exception>
    public static void Register(IEnumerable<SpriteDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        if (_standard.IsValueCreated || _isBuildingAhead)
        {
            throw new InvalidOperationException("Sprites are registered before the standard atlas is first used; it has already been built.");
        }

        foreach (var definition in definitions)
        {
            _registered.RemoveAll(existing => existing.Name == definition.Name);
            _registered.Add(definition);
        }
    }

    /// <summary>Finds the sprite called <paramref name="name"/>, compared ordinally.</summary>
    public bool TryGet(string name, out AtlasSprite sprite) => _sprites.TryGetValue(name, out sprite!);

    /// <summary>
    /// Begins building the <see cref="Standard"/> atlas on another thread, so that its first use finds it
    /// ready (or waits only for the rest); registration ends here. The pixels are the same as built on first use.
    /// </summary>
    public static void BuildAhead()
    {
        _isBuildingAhead = true;
        var standard = _standard;
        _ = Task.Run(() => standard.Value);
    }

    private static Lazy<SpriteAtlas> NewStandard() => new(static () => SpriteAtlasBuilder.Build(_registered), LazyThreadSafetyMode.ExecutionAndPublication);

    private static void Reset()
    {
        _registered.Clear();
        _standard = NewStandard();
        _isBuildingAhead = false;
    }
}
