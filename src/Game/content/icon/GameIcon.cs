using System.Numerics;
using Engine;
using Engine.Rendering2D.Atlas;

namespace Content;

/// <summary>
/// The game's icon, drawn from the same shapes as its sprites: a mammoth's head, tusks and curled trunk on a rounded
/// square of the levels' sky. The window shows it, and the committed PNGs of the desktop entry are made from it
/// (tools/IconWriter).
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes, in pixels a side, of the icon files a desktop looks for.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private static readonly Color Sky = new(0.55f, 0.8f, 0.95f);
    private static readonly Color Fur = new(0.5f, 0.33f, 0.22f);
    private static readonly Color DarkFur = new(0.38f, 0.24f, 0.15f);
    private static readonly Color Ivory = new(0.98f, 0.95f, 0.86f);
    private static readonly Color Ink = new(0.16f, 0.12f, 0.1f);

    /// <summary>The icon as a sprite of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static SpriteDefinition Definition(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var unit = size / 64f;
        Vector2 At(float x, float y) => new(x * unit, y * unit);
        SpriteShape[] shapes =
        [
            new RoundedBox(At(32f, 32f), At(31f, 31f), 12f * unit, Sky),
            new Disc(At(15f, 37f), 11f * unit, DarkFur),
            new Disc(At(49f, 37f), 11f * unit, DarkFur),
            new Disc(At(32f, 51f), 7f * unit, DarkFur),
            new Disc(At(32f, 37f), 16f * unit, Fur),
            new Capsule(At(32f, 34f), At(32f, 13f), 5.5f * unit, Fur),
            new Capsule(At(32f, 13f), At(37.5f, 9f), 4.5f * unit, Fur),
            new Capsule(At(25f, 25f), At(18f, 15f), 2.8f * unit, Ivory),
            new Capsule(At(39f, 25f), At(46f, 15f), 2.8f * unit, Ivory),
            new Disc(At(25.5f, 41f), 2.4f * unit, Ink),
            new Disc(At(38.5f, 41f), 2.4f * unit, Ink),
        ];
        return new SpriteDefinition("icon", size, size, Vector4.Zero, shapes);
    }

    /// <summary>The icon's RGBA pixels at <paramref name="size"/>, top row first.</summary>
    public static byte[] Pixels(int size) => SpriteAtlasBuilder.Render(Definition(size));
}
