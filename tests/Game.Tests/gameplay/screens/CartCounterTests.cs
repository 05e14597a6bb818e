/*
 * Steps whole runs frame by frame and compares the cart counter with the number of items the hero
 * really carries. Each change must also show in the badge's scale on the same frame, and the
 * sequence of counts must match the one listed for the level. A second test covers when the
 * counter is visible.
 */
using System.Numerics;

namespace GameTests.Gameplay;

public sealed class CartCounterTests
{
    /// <summary>
    /// Four logs one unit apart, so the count rises by one at a time; the hero is moved to the same
    /// x to meet them.
    /// </summary>
    private const string Wood = """{ "kind": "wood", "z": 5, "x": -1, "count": 4, "spacing": 1 }""";

    /// <summary>
    /// Each row lists the counts in order, with repeats dropped. In the second, four logs less
    /// three planks leave 1; in the last, a cost of 4 empties the cart although there are 5
    /// iterations.
    /// </summary>
    public static TheoryData<string, string, int[]> Runs => new()
    {
        { "pick-up", Wood, [0, 1, 2, 3, 4] },
        { "plank", Wood + """, { "kind": "bridge", "z": 20, "blocks": 3, "blockLength": 3 }""", [0, 1, 2, 3, 4, 3, 2, 1] },
        { "site iteration", Wood + """, { "kind": "site", "z": 20, "side": "left", "cost": 3, "iterations": 3, "timePerIteration": 0.4 }""", [0, 1, 2, 3, 4, 3, 2, 1] },
        { "full-width site", Wood + """, { "kind": "site", "z": 20, "side": "right", "fullWidth": true, "cost": 4, "iterations": 5, "timePerIteration": 0.4 }""", [0, 1, 2, 3, 4, 3, 2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_counter_follows_the_cart_popping_on_each_gain_and_dipping_on_each_item_spent(string what, string entries, int[] expected)
    {
        using var run = new GameplayRun(entries);
        run.Hero.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var counter = GameplayRun.All<CartCounter>().Single();
        var badge = GameplayRun.Named(CartCounterCanvas.BadgeName).Transform;
        var seen = new List<int>();

        run.Player.StartGame();
        while (run.Player.Transform.Position.Z < 35f)
        {
            run.Host.Step();
            Assert.True(counter.Shown == run.Hero.GetItemsCount(), $"{what}: the counter shows {counter.Shown} with {run.Hero.GetItemsCount()} on the cart");
            // Compares with the last recorded count, so it must come before the new one is added
            // below. Going from 2 to 3 needs a scale above 1, from 3 to 2 one below 1.
            if (seen.Count > 0 && seen[^1] != counter.Shown)
            {
                var gained = counter.Shown > seen[^1];
                Assert.True(gained ? badge.LocalScale.X > 1f : badge.LocalScale.X < 1f, $"{what}: {seen[^1]} to {counter.Shown} at scale {badge.LocalScale.X}");
            }

            if (seen.Count == 0 || seen[^1] != counter.Shown)
            {
                seen.Add(counter.Shown);
            }
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_counter_shows_from_the_first_touch_until_the_run_is_over()
    {
        using var run = new GameplayRun("""{ "kind": "rock", "z": 12 }""");
        var counter = GameplayRun.All<CartCounter>().Single();
        Assert.False(counter.IsVisible);

        run.Run(0.5f);
        Assert.True(counter.IsVisible);

        run.Host.StepSeconds(1.5f);
        Assert.False(counter.IsVisible);
    }
}
