/*
 * Plans ways through small levels and checks where the way runs at a given z, how many sites it
 * builds and how many items are left at the finish. Plan and Level wrap a list of entries in a
 * level 90 long with its finish at 80. A null route means that no way through was found.
 */
using System.Text;

namespace GameTests.Gameplay;

public sealed class RoutePlannerTests
{
    [Fact]
    public void Rocks_closing_the_lanes_beside_a_line_of_stones_leave_the_way_through_the_middle()
    {
        var route = Plan("""
            { "kind": "stone", "z": 20, "count": 6 },
            { "kind": "rock", "z": 24, "x": -1.4 },
            { "kind": "rock", "z": 24, "x": 1.4 },
            { "kind": "bridge", "z": 40, "blocks": 6 }
            """);

        Assert.NotNull(route);
        Assert.Equal(0f, route.X(24f), 3);
        // Six stones picked up and six laid on the bridge leave none.
        Assert.Equal(0, route.ItemsAtFinish);
    }

    [Fact]
    public void The_way_swerves_to_the_items_a_bridge_needs_and_round_a_rock_in_its_path()
    {
        var route = Plan("""
            { "kind": "wood", "z": 20, "x": -1.8, "count": 5 },
            { "kind": "rock", "z": 30, "x": -1.5 },
            { "kind": "bridge", "z": 45, "blocks": 6 }
            """);

        Assert.NotNull(route);
        Assert.InRange(route.X(23f), -2.3f, -1.3f);
        // Adding 1.5 measures the distance from the rock at x -1.5; the way must keep at least 1.3
        // from it on either side.
        Assert.True(MathF.Abs(route.X(30f) + 1.5f) >= 1f + 0.3f, $"The way passes the rock at x {route.X(30f)}.");
    }

    [Fact]
    public void A_site_on_the_way_is_built_only_when_the_items_left_still_cross_the_next_bridge()
    {
        const string Before = """
            { "kind": "wood", "z": 10, "count": 10 },
            { "kind": "site", "z": 30, "side": "left", "cost": 3, "iterations": 5 },
            """;

        // Building the site takes five of the ten logs, one for each iteration. The other five
        // cross a bridge of 5 and leave 0, but are too few for a bridge of 7, so there the way
        // passes the site by and ends with 10 - 7 = 3.
        var affordable = Plan(Before + """{ "kind": "bridge", "z": 50, "blocks": 5 }""");
        var tooDear = Plan(Before + """{ "kind": "bridge", "z": 50, "blocks": 7 }""");

        Assert.Equal(1, affordable!.Goals);
        Assert.Equal(0, affordable.ItemsAtFinish);
        Assert.Equal(0, tooDear!.Goals);
        Assert.True(tooDear.X(30f) > 0.4f, "The way passes the site's gate on the other half of the track.");
        Assert.Equal(3, tooDear.ItemsAtFinish);
    }

    [Fact]
    public void There_is_no_way_past_rocks_across_the_whole_track_unless_it_is_to_run_into_one()
    {
        const string Wall = """
            { "kind": "rock", "z": 30, "x": -1.5 },
            { "kind": "rock", "z": 30, "x": 0 },
            { "kind": "rock", "z": 30, "x": 1.5 }
            """;

        Assert.Null(Plan(Wall));
        var level = Level(Wall);
        var rock = level.Entries.OfType<RockEntry>().First();
        // Naming a rock as the target lets the way end in it, so the same wall now gives a route,
        // at that rock's own x.
        Assert.Equal(-1.5f, RoutePlanner.Plan(level, rock)!.X(30f), 3);
    }

    private static Route? Plan(string entries) => RoutePlanner.Plan(Level(entries));

    private static LevelData Level(string entries)
    {
        var json = $$"""{ "scene": "Plan", "trackLength": 90, "entries": [ {{entries}} ], "finish": { "z": 80 }, "mammoth": {} }""";
        var result = LevelFile.Parse("plan.json", Encoding.UTF8.GetBytes(json));
        // Fails only when no level came back, and then with the parser's errors as the message.
        return result.Level ?? throw new InvalidOperationException(string.Join("; ", result.Errors));
    }
}
