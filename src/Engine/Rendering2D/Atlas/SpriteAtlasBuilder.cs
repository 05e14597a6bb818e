using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>
/// Packs sprite definitions into one texture and paints their shapes with anti-aliased edges.
/// Each sprite gets a margin of copies of its edge pixels, so filtering never bleeds.
/// </summary>
public static class SpriteAtlasBuilder
{
    private const int Margin = 2;
    private const int AtlasWidth = 1024;

    /// <summary>An atlas 1024 pixels wide of every definition, plus the white sprite unless one is given.</summary>
    /// <exception cref="ArgumentException">A sprite is wider than the atlas.</exception>
    public static SpriteAtlas Build(IEnumerable<SpriteDefinition> definitions)
    {
        var all = definitions.ToList();
        if (!all.Any(d => d.Name == SpriteAtlas.WhiteSpriteName))
        {
            all.Add(new SpriteDefinition(SpriteAtlas.WhiteSpriteName, 8, 8, Vector4.Zero, [new RoundedBox(new Vector2(4f), new Vector2(8f), 0f, Color.White)]));
        }

        var places = Pack(all, out var height);
        var pixels = new byte[AtlasWidth * height * 4];
        // Each sprite paints only its own place and margin, so they are painted side by side;
        // the pixels are the same whichever order the threads take them in.
        Parallel.ForEach(places, place =>
        {
            var (definition, x, y) = place;
            Paint(definition, pixels, AtlasWidth, x, y);
            Extrude(pixels, x, y, definition.Width, definition.Height);
        });
        var sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var (definition, x, y) in places)
        {
            sprites.Add(definition.Name, new AtlasSprite(definition.Name, x, y, definition.Width, definition.Height, definition.Border));
        }

        return new SpriteAtlas(AtlasWidth, height, pixels, sprites);
    }

    /// <summary>
    /// The pixels of one sprite on its own, painted as in an atlas: <paramref name="definition"/>'s width × height
    /// RGBA bytes, top row first, as image files and window icons take them.
    /// </summary>
    public static byte[] Render(SpriteDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var pixels = new byte[definition.Width * definition.Height * 4];
        Paint(definition, pixels, definition.Width, 0, 0);
        return pixels;
    }

    /// <summary>Shelves, tallest sprites first; the texture is as tall as needed, rounded up to a power of two.</summary>
    private static List<(SpriteDefinition Definition, int X, int Y)> Pack(List<SpriteDefinition> definitions, out int height)
    {
        var places = new List<(SpriteDefinition, int, int)>();
        int x = 0, y = 0, shelf = 0;
        // Similar heights share a shelf, which wastes less space; the ordinal name order keeps the
        // layout independent of the input order.
        foreach (var definition in definitions.OrderByDescending(d => d.Height).ThenBy(d => d.Name, StringComparer.Ordinal))
        {
            var width = definition.Width + (2 * Margin);
            if (width > AtlasWidth)
            {
                throw new ArgumentException($"Sprite '{definition.Name}' is wider than the atlas.", nameof(definitions));
            }

            if (x + width > AtlasWidth)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            places.Add((definition, x + Margin, y + Margin));
            x += width;
            shelf = Math.Max(shelf, definition.Height + (2 * Margin));
        }

        // Max keeps the height above zero; a used height of 300 becomes 512.
        height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + shelf));
        return places;
    }

    private static void Paint(SpriteDefinition definition, byte[] pixels, int stride, int left, int top)
    {
        // Transparent pixels take the outer shape's colour, so filtering at edges does not darken them.
        var outer = definition.Shapes.Count > 0 ? definition.Shapes[0].Color : Color.White;
        var clear = new Vector4(outer.r, outer.g, outer.b, 0f);
        for (var row = 0; row < definition.Height; row++)
        {
            for (var column = 0; column < definition.Width; column++)
            {
                var point = new Vector2(column + 0.5f, definition.Height - row - 0.5f);
                var colour = clear;
                foreach (var shape in definition.Shapes)
                {
                    var coverage = Math.Clamp(0.5f - shape.Distance(point), 0f, 1f);
                    colour = shape.Erases ? colour with { W = colour.W * (1f - coverage) } : Over(colour, shape.Color.ToVector4(), coverage);
                }

                var index = (((top + row) * stride) + left + column) * 4;
                pixels[index] = ToByte(colour.X);
                pixels[index + 1] = ToByte(colour.Y);
                pixels[index + 2] = ToByte(colour.Z);
                pixels[index + 3] = ToByte(colour.W);
            }
        }
    }

    /// <summary>
    /// Blends straight-alpha colours: each side is weighted by its alpha, and dividing by the
    /// result's alpha removes that weight. Opaque white at half coverage over a clear pixel gives
    /// white at alpha 0.5.
    /// </summary>
    private static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
    {
        var alpha = colour.W * coverage;
        var outAlpha = alpha + (below.W * (1f - alpha));
        // Avoids dividing by zero and keeps the colour of the transparent pixel below.
        if (outAlpha <= 0f)
        {
            return below;
        }

        var rgb = ((new Vector3(colour.X, colour.Y, colour.Z) * alpha) + (new Vector3(below.X, below.Y, below.Z) * below.W * (1f - alpha))) / outAlpha;
        return new Vector4(rgb, outAlpha);
    }

    private static void Extrude(byte[] pixels, int left, int top, int width, int height)
    {
        for (var row = -Margin; row < height + Margin; row++)
        {
            for (var column = -Margin; column < width + Margin; column++)
            {
                if (row >= 0 && row < height && column >= 0 && column < width)
                {
                    continue;
                }

                // Clamping picks the nearest pixel inside the sprite, so a margin corner repeats
                // the sprite's corner pixel.
                var source = (((top + Math.Clamp(row, 0, height - 1)) * AtlasWidth) + left + Math.Clamp(column, 0, width - 1)) * 4;
                var target = (((top + row) * AtlasWidth) + left + column) * 4;
                Array.Copy(pixels, source, pixels, target, 4);
            }
        }
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
