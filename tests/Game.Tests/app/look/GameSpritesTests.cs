/*
 * Checks the standard sprite atlas after the game has registered its content: which names exist,
 * where the sprites lie and what their pixels hold. The constructor starts a host, registers the
 * content and only then takes the atlas, and the tests read it without changing it. Pixel checks
 * go through `Alpha`, which turns a position within a sprite into the fourth byte of a four-byte
 * atlas pixel.
 */
using System.Numerics;
using Content;
using Engine;
using Engine.Rendering2D.Atlas;
using Vornex;

namespace GameTests.App.Look;

public sealed class GameSpritesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly SpriteAtlas _atlas;

    public GameSpritesTests()
    {
        GameContent.Register();
        _atlas = SpriteAtlas.Standard;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_registers_its_panels_icons_twelve_flags_and_five_smiles()
    {
        string[] expected = ["white", "panel", "button", "coin", "gear", "star", "arrow_up", "arrow_down", "hand", "ring", "bar_back", "bar_fill_green", "bar_fill_red"];

        Assert.All(expected.Concat(GameSprites.FlagNames).Concat(GameSprites.SmileNames), name => Assert.True(_atlas.TryGet(name, out _), name));
        Assert.Equal(12, GameSprites.FlagNames.Length);
        Assert.Equal(5, GameSprites.SmileNames.Length);
    }

    [Fact]
    public void Sprites_do_not_overlap_and_keep_their_sizes_and_slice_borders()
    {
        var sprites = _atlas.Names.Select(name => _atlas.TryGet(name, out var sprite) ? sprite : null!).ToList();

        foreach (var a in sprites)
        {
            Assert.InRange(a.X + a.Width, 0, _atlas.Width);
            Assert.InRange(a.Y + a.Height, 0, _atlas.Height);
            // Edges may touch: a sprite at x 0 with width 64 and one at x 64 pass, since 64 < 64
            // is false.
            Assert.DoesNotContain(sprites, b => !ReferenceEquals(a, b) && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height);
        }

        Assert.True(_atlas.TryGet("panel", out var panel));
        // A border of 24 on each side leaves a stretchable middle of 64 - 48 = 16 pixels.
        Assert.Equal((64, 64, new Vector4(24f)), (panel.Width, panel.Height, panel.Border));
    }

    [Fact]
    public void Shapes_are_painted_with_soft_edges_erased_holes_and_a_margin_copied_from_the_edge()
    {
        Assert.True(_atlas.TryGet("gear", out var gear));
        Assert.True(_atlas.TryGet("white", out var white));

        Assert.Equal(0, Alpha(gear, 32, 32));
        Assert.Equal(255, Alpha(gear, 32, 14));
        // One pixel up and left of the sprite, so this reads the margin around it.
        Assert.Equal(255, Alpha(white, -1, -1));
        Assert.Contains(Enumerable.Range(0, 64), x => Alpha(gear, x, 32) is > 0 and < 255);
    }

    /// <summary>The alpha byte at a pixel of a sprite, x from its left and y from its top.</summary>
    private byte Alpha(AtlasSprite sprite, int x, int y) => _atlas.Pixels[((((sprite.Y + y) * _atlas.Width) + sprite.X + x) * 4) + 3];
}
