/*
 * Plays a short level with a building site headless and checks what the site does to a hero who
 * can or cannot pay for it. Level writes the track as JSON entries, GameplayRun plays it, and
 * scene objects are then looked up by name. Each test first runs the hero up to or past the site,
 * and the two building tests then step the host through the iterations.
 */
using System.Numerics;

namespace GameTests.Gameplay;

public sealed class SiteTests
{
    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON, so only {{carried}} is filled in. The
    /// lone stone at x 1.9 lies beside the row and is not part of the count: with two in the row
    /// the hero ends up holding two.
    /// </summary>
    private static string Level(int carried) => $$"""
        { "kind": "stone", "z": 5, "count": {{carried}}, "spacing": 1 },
        { "kind": "stone", "z": 5, "x": 1.9, "count": 1 },
        { "kind": "site", "z": 20, "side": "left", "cost": 3, "timePerIteration": 0.6, "fullWidth": true }
        """;

    // An iteration with no item left still runs, so 8 iterations on 3 items end at full size too.
    [Theory]
    [InlineData(3, "+30$")]
    [InlineData(8, "+80$")]
    [InlineData(1, "+10$")]
    public void The_building_ends_at_its_full_size_whatever_the_iterations_with_ten_per_iteration(int iterations, string bonus)
    {
        // Adds the iteration count to the site by extending its fullWidth property, so that text
        // must stay in Level exactly as it is; otherwise Replace changes nothing and the site
        // keeps its own count.
        using var run = new GameplayRun(Level(3).Replace("\"fullWidth\": true", $"\"fullWidth\": true, \"iterations\": {iterations}", StringComparison.Ordinal));
        run.Run(2.2f);
        Assert.False(run.Player.IsRunning);

        // Waits for every iteration at 0.6 seconds each, plus half a second to spare: 2.3 seconds
        // for 3 iterations, 5.3 for 8.
        run.Host.StepSeconds((iterations * 0.6f) + 0.5f);

        Assert.True(run.Player.IsRunning);
        Assert.InRange(Vector3.Distance(Vector3.One, GameplayRun.Named(SiteBuilder.BuildingName).Transform.LocalScale), 0f, 1e-4f);
        Assert.Equal(bonus, GameplayRun.Named("Bonus Text").GetComponent<Engine.Canvas.CanvasText>()!.Text);
    }

    [Fact]
    public void A_site_costing_three_lets_a_hero_with_two_run_past()
    {
        using var run = new GameplayRun(Level(2));

        run.Run(2.5f);

        Assert.True(run.Player.IsRunning);
        Assert.Equal(2, run.Hero.GetItemsCount());
        Assert.Equal(Vector3.Zero, GameplayRun.Named(SiteBuilder.BuildingName).Transform.LocalScale);
        Assert.True(GameplayRun.IsShown(SiteBuilder.GateName));
    }

    [Fact]
    public void A_hero_with_three_builds_five_iterations_spending_one_item_each_then_runs_on()
    {
        using var run = new GameplayRun(Level(3));
        var gate = GameplayRun.Named(SiteBuilder.GateName);
        run.Run(2.2f);
        Assert.False(run.Player.IsRunning);
        Assert.False(gate.ActiveSelf);
        Assert.True(run.Hero.Hammer!.ActiveSelf);

        // Five iterations of 0.6 seconds take exactly these 3 seconds.
        run.Host.StepSeconds(3f);

        var building = GameplayRun.Named(SiteBuilder.BuildingName).Transform;
        Assert.Equal(1f, building.LocalScale.X, 4);
        Assert.Equal(0, run.Hero.GetItemsCount());
        Assert.True(run.Player.IsRunning);
        Assert.False(run.Hero.Hammer.ActiveSelf);
        Assert.Equal(5, run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Hammer));
        Assert.Same(run.Hero.Transform, run.Hero.Wheels!.Parent);
        Assert.Equal(Hero.CartPlace, run.Hero.Wheels.LocalPosition);
        Assert.Equal("+50$", GameplayRun.Named("Bonus Text").GetComponent<Engine.Canvas.CanvasText>()!.Text);
    }
}
