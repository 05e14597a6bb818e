/*
 * Covers how sprites get into the standard atlas and how a widget picks the atlas it draws from.
 * Registration is open until the standard atlas is built, by its first use or by BuildAhead, and a
 * process reset opens it again with nothing registered. Since that state is static, the order of
 * Register and Standard calls in a test matters.
 */
using System.Numerics;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;

namespace Engine.Tests.Rendering2D;

public sealed class SpriteAtlasTests : IDisposable
{
    private readonly WidgetFixture _ui = new();

    private HeadlessHost Host => _ui.Host;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_standard_atlas_is_built_from_the_registered_sprites_a_later_name_replacing_an_earlier_one()
    {
        SpriteAtlas.Register([Dot("dot", 4), Dot("big", 8)]);
        SpriteAtlas.Register([Dot("dot", 6)]);

        // This first read builds the atlas, which is why the Register call at the end throws.
        var atlas = SpriteAtlas.Standard;

        Assert.Equal(["big", "dot", SpriteAtlas.WhiteSpriteName], atlas.Names.Order());
        Assert.True(atlas.TryGet("dot", out var dot));
        Assert.Equal(6, dot.Width);
        Assert.Throws<InvalidOperationException>(() => SpriteAtlas.Register([Dot("late", 4)]));
    }

    [Fact]
    public void The_atlas_built_ahead_on_another_thread_is_the_one_built_on_first_use_and_closes_registration()
    {
        SpriteAtlas.Register([Dot("dot", 4), Dot("big", 8)]);
        var direct = SpriteAtlasBuilder.Build([Dot("dot", 4), Dot("big", 8)]);

        SpriteAtlas.BuildAhead();

        // Registration is already closed here, before Standard has been read in this test.
        Assert.Throws<InvalidOperationException>(() => SpriteAtlas.Register([Dot("late", 4)]));
        Assert.Equal(direct.Pixels, SpriteAtlas.Standard.Pixels);
        Assert.Same(SpriteAtlas.Standard, SpriteAtlas.Standard);
    }

    [Fact]
    public void A_process_reset_empties_the_registered_sprites()
    {
        SpriteAtlas.Register([Dot("dot", 4)]);
        Assert.True(SpriteAtlas.Standard.TryGet("dot", out _));

        ProcessState.ResetAll();

        Assert.False(SpriteAtlas.Standard.TryGet("dot", out _));
    }

    [Fact]
    public void A_sprite_draws_from_the_atlas_it_was_given_and_otherwise_from_the_standard_one()
    {
        SpriteAtlas.Register([Dot("dot", 4)]);
        // The large filler and the other dot size give this atlas a layout of its own, so the Uv
        // check below can tell its "dot" from the standard one.
        var own = SpriteAtlasBuilder.Build([Dot("filler", 600), Dot("dot", 16)]);
        var standard = _ui.Add<UISprite>("standard", Vector2.Zero, new Vector2(40f, 40f));
        standard.SpriteName = "dot";
        var separate = _ui.Add<UISprite>("separate", new Vector2(100f, 0f), new Vector2(40f, 40f));
        separate.Atlas = own;
        separate.SpriteName = "dot";

        Host.Step();

        // The sprites use different atlases and so take one command each, in the order they were
        // added.
        var commands = UIRenderer.DrawList.Commands.ToArray();
        Assert.Equal(2, commands.Length);
        Assert.Same(SpriteAtlas.Standard, commands[0].Atlas);
        Assert.Same(own, commands[1].Atlas);
        own.TryGet("dot", out var dot);
        Assert.Equal(dot.Uv(own, 0f, 0f, 1f, 1f), commands[1].Uv);
    }

    /// <summary>
    /// The disc touches the edges of its square: size 4 gives centre (2, 2) and radius 2.
    /// </summary>
    private static SpriteDefinition Dot(string name, int size) =>
        new(name, size, size, Vector4.Zero, [new Disc(new Vector2(size / 2f), size / 2f, Color.Red)]);
}
