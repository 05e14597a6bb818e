/*
 * Steps runs frame by frame and checks that two displays agree with the hero's cart: the counter
 * with its badge, and the roadside sign that tells whether enough is carried. Counts and sign
 * states are gathered as sequences without repeats and compared with those listed for the level.
 * Other tests check where a sign stands and what it asks for, and when the counter is visible.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class CartFollowingTests
{
    private const string Wood = """{ "kind": "wood", "z": 5, "x": -1, "count": 4, "spacing": 1 }""";

    // Each level has one sign, before its bridge or site; the one of the first row stands beyond the run.
    public static TheoryData<string, string, int[], bool[]> Runs => new()
    {
        { "pick-up", Wood + """, { "kind": "bridge", "z": 50, "blocks": 4, "blockLength": 2 }""", [0, 1, 2, 3, 4], [false, true] },
        { "plank", Wood + """, { "kind": "bridge", "z": 20, "blocks": 3, "blockLength": 3 }""", [0, 1, 2, 3, 4, 3, 2, 1], [false, true, false] },
        { "site iteration", Wood + """, { "kind": "site", "z": 20, "side": "left", "cost": 3, "iterations": 3, "timePerIteration": 0.4 }""", [0, 1, 2, 3, 4, 3, 2, 1], [false, true, false] },
        { "full-width site", Wood + """, { "kind": "site", "z": 20, "side": "right", "fullWidth": true, "cost": 4, "iterations": 5, "timePerIteration": 0.4 }""", [0, 1, 2, 3, 4, 3, 2, 1, 0], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_counter_and_the_sign_follow_the_cart_as_it_fills_and_empties(string what, string entries, int[] counts, bool[] signStates)
    {
        using var run = new GameplayRun(entries);
        run.Hero.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var counter = GameplayRun.All<CartCounter>().Single();
        var badge = GameplayRun.Named(CartCounterCanvas.BadgeName).Transform;
        var sign = GameplayRun.All<NeedSign>().Single();
        var board = sign.Transform.Find(NeedSignBuilder.BoardName)!.SceneObject.GetComponent<MeshRenderer>()!;
        var seenCounts = new List<int>();
        var seenStates = new List<bool>();

        run.Player.StartGame();
        // The run is watched up to z 35, past the bridges and sites at z 20 but short of the first
        // row's bridge at z 50, so there nothing is spent and the sign stays met.
        while (run.Player.Transform.Position.Z < 35f)
        {
            run.Host.Step();
            var carried = run.Hero.GetItemsCount();
            Assert.True(counter.Shown == carried, $"{what}: the counter shows {counter.Shown} with {carried} on the cart");
            // Checked on each frame, so the sign may not lag behind the cart. For the site of cost
            // 3 it turns on at the third log and off again when the count falls back to 2.
            Assert.True(sign.IsMet == carried >= sign.Need, $"{what}: the sign asking for {sign.Need} shows {sign.IsMet} with {carried}");
            Assert.Equal(sign.IsMet ? NeedSign.Enough : NeedSign.Short, board.Color);
            // Reads the previous count, so it has to run before AddIfNew records the current one.
            if (seenCounts.Count > 0 && seenCounts[^1] != counter.Shown)
            {
                var gained = counter.Shown > seenCounts[^1];
                Assert.True(gained ? badge.LocalScale.X > 1f : badge.LocalScale.X < 1f, $"{what}: {seenCounts[^1]} to {counter.Shown} at scale {badge.LocalScale.X}");
            }

            AddIfNew(seenCounts, counter.Shown);
            AddIfNew(seenStates, sign.IsMet);
        }

        Assert.Equal(counts, seenCounts);
        Assert.Equal(signStates, seenStates);
    }

    /// <summary>
    /// The last value is the sign of the board's x: 1 for the right of the track, -1 for the left.
    /// A bridge of 5 blocks asks for 4 items, while a site asks for its whole cost.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "bridge", "z": 40, "blocks": 5 }""", 4, "to cross", 1f)]
    [InlineData("""{ "kind": "site", "z": 40, "side": "left", "cost": 3 }""", 3, "to build", -1f)]
    [InlineData("""{ "kind": "site", "z": 40, "side": "right", "cost": 6, "fullWidth": true }""", 6, "to build", 1f)]
    public void A_sign_beside_the_track_before_a_bridge_or_a_site_asks_for_what_it_needs(string entry, int need, string purpose, float side)
    {
        using var run = new GameplayRun("""{ "kind": "wood", "z": 5, "count": 7, "spacing": 1 }, """ + entry);

        var sign = GameplayRun.All<NeedSign>().Single();

        Assert.Equal(need, sign.Need);
        Assert.Equal(need.ToString(System.Globalization.CultureInfo.InvariantCulture), sign.Transform.Find("Count")!.SceneObject.GetComponent<WorldText>()!.Text);
        Assert.Equal(purpose, sign.Transform.Find("Purpose")!.SceneObject.GetComponent<WorldText>()!.Text);
        // The sign stands the builder's lead ahead of the entry at z 40, compared to three
        // decimals.
        Assert.Equal(40f - NeedSignBuilder.Lead, sign.Transform.Position.Z, 3);
        Assert.Equal(side, MathF.Sign(sign.Transform.Position.X));
        // More than one unit beyond the half-width on either side, which keeps the board off the
        // track.
        Assert.True(MathF.Abs(sign.Transform.Position.X) > run.Level.Player.HalfWidth + 1f);
    }

    /// <summary>
    /// Compares with the last entry only, so a return to an earlier value is kept: 3, 3, 4, 4, 3
    /// becomes 3, 4, 3. The default comparer lets it serve both counts and flags.
    /// </summary>
    private static void AddIfNew<T>(List<T> seen, T value)
    {
        if (seen.Count == 0 || !EqualityComparer<T>.Default.Equals(seen[^1], value))
        {
            seen.Add(value);
        }
    }

    [Fact]
    public void The_counter_shows_from_the_first_touch_until_the_run_is_over()
    {
        // The rock ends the run: the counter is up half a second in and gone 1.5 seconds later.
        using var run = new GameplayRun("""{ "kind": "rock", "z": 12 }""");
        var counter = GameplayRun.All<CartCounter>().Single();
        Assert.False(counter.IsVisible);

        run.Run(0.5f);
        Assert.True(counter.IsVisible);

        run.Host.StepSeconds(1.5f);
        Assert.False(counter.IsVisible);
    }
}
