/*
 * Checks the weighted random choice of levels and the loads built on it. Each test makes its own
 * fixture, because the flags passed in set both the number of levels and which of them may be
 * drawn. The fixture reseeds the random source, so the draws repeat from run to run.
 */
using Engine;

namespace GameTests.App.Levels;

public sealed class RandomLevelTests
{
    /// <summary>
    /// With no level allowed the draw falls back to index 0, and a single allowed level may repeat.
    /// Two allowed levels must alternate. The last row depends on the seed, so a change in how many
    /// random numbers a draw uses alters it.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, new[] { 0, 0, 0, 0 })]
    [InlineData(new[] { false, true, false }, new[] { 1, 1, 1, 1 })]
    [InlineData(new[] { true, false, true }, new[] { 0, 2, 0, 2, 0, 2 })]
    [InlineData(new[] { true, true, true, true }, new[] { 0, 1, 3, 2, 1, 3, 0, 2, 1, 3, 0, 2 })]
    public void Seeded_draws_never_repeat_a_level_that_another_level_could_replace(bool[] aAllowed, int[] aExpected)
    {
        using var fixture = new LevelFixture(aAllowed);

        var draws = aExpected.Select(_ => fixture.Manager.SelectRandomLevel()).ToArray();

        Assert.Equal(aExpected, draws);
    }

    [Fact]
    public void With_two_levels_a_pick_drops_to_zero_while_the_other_grows_by_a_twentieth()
    {
        using var fixture = new LevelFixture(true, true);
        var weights = new List<string>();

        for (var i = 0; i < 3; i++)
        {
            fixture.Manager.SelectRandomLevel();
            weights.Add(string.Join(" ", fixture.Manager.RandomLevels!.Select(l => l.probability.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))));
        }

        Assert.Contains(weights[0], new[] { "0.00 1.05", "1.05 0.00" });
        // Both weights start at 1. If the first level is picked it drops to 0 and the other grows
        // to 1.05; the other must come next, as a zero weight is not drawn, giving 0.05 and 0.
        Assert.Equal(weights[0] == "0.00 1.05" ? ["0.00 1.05", "0.05 0.00", "0.00 0.05"] : ["1.05 0.00", "0.00 0.05", "0.05 0.00"], weights);
    }

    [Fact]
    public void Load_random_with_no_level_allowed_loads_the_first_level()
    {
        using var fixture = new LevelFixture(false, false);

        fixture.Manager.LoadRandom();
        fixture.StepUntilLoaded();

        Assert.Equal("A", fixture.Manager.LastScene);
    }

    [Fact]
    public void Unload_current_and_load_random_replaces_the_level_with_another()
    {
        using var fixture = new LevelFixture(true, true, true);
        fixture.Manager.LoadLevel(0);
        fixture.StepUntilLoaded();

        fixture.Manager.UnloadCurrentAndLoadRandom();
        fixture.StepUntilLoaded();

        Assert.Equal(2, fixture.Manager.ScenesHistory.Count);
        Assert.True(fixture.Manager.IsLevelLoaded);
        Assert.Single(SceneManager.LoadedScenes, s => LevelFixture.SceneNames.Contains(s.Name));
    }
}
