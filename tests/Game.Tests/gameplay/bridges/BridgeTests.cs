/*
 * Sends the real hero over a four-block bridge in a headless level and checks how carried logs
 * turn into planks. The level text decides how many logs lie on the hero's line, so the unsteered
 * run picks up just that many; simulated time then brings the hero to the bridge.
 */
namespace GameTests.Gameplay;

public sealed class BridgeTests
{
    // Two logs on the hero's line and two off it, so the level is crossable but this run need not be.
    private static string Level(int onLine) => $$"""
        { "kind": "wood", "z": 5, "count": {{onLine}}, "spacing": 1 },
        { "kind": "wood", "z": 5, "x": 1.9, "count": {{4 - onLine}}, "spacing": 1 },
        { "kind": "bridge", "z": 20, "blocks": 4, "blockLength": 2 }
        """;

    /// <summary>
    /// With two logs both are laid and the run still ends in a fall; with three, three planks carry
    /// the hero over all four blocks.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, false)]
    public void A_bridge_of_four_blocks_needs_three_items_and_lays_one_plank_per_item(int carried, int laid, bool falls)
    {
        using var run = new GameplayRun(Level(carried));

        run.Run(3.2f);

        Assert.Equal(laid, GameplayRun.All<BridgeBlock>().Count(block => block.IsLaid));
        Assert.Equal(0, run.Hero.GetItemsCount());
        Assert.Equal(!falls, run.Player.IsRunning);
        Assert.Equal(falls ? Player.RetiredTag : Player.HeroTag, run.Hero.SceneObject.Tag);
        if (falls)
        {
            // The defeat screen waits out the fall delay, so it is looked for only after that time
            // has been stepped.
            run.Host.StepSeconds(Player.FallDefeatDelay);
            Assert.True(GameplayRun.IsShown("Defeat Screen"));
        }
    }

    [Fact]
    public void A_plank_is_laid_under_the_hero_where_it_crosses_and_knocks()
    {
        using var run = new GameplayRun(Level(3));
        run.Player.StartGame();
        run.Host.StepSeconds(1.5f);
        // The hero is moved aside only after the logs on the middle line are picked up and before
        // the bridge, so the plank must take its X from the hero, not from the track.
        run.Hero.Transform.LocalPosition = run.Hero.Transform.LocalPosition with { X = 1.2f };

        run.Host.StepSeconds(0.8f);

        var plank = GameplayRun.Named("Bridge Block 1").Transform.Find(BridgeBuilder.BlockName)!;
        Assert.True(plank.SceneObject.ActiveSelf);
        Assert.Equal(1.2f, plank.Position.X, 3);
        Assert.Contains(run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Plank);
    }
}
