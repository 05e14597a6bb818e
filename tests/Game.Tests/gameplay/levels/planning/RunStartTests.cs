using System.Text;

namespace GameTests.Gameplay;

public sealed class RunStartTests
{
    // Each row: the level's entries, the one to start before, and where the hero starts, what the cart
    // holds bottom to top, and how many items the way spent on each bridge or site behind it.
    public static TheoryData<string, int, string> Levels => new()
    {
        // The first bridge took the five logs from the top, so the stones stay under the new logs.
        {
            """{ "kind": "stone", "z": 10, "count": 3 }, { "kind": "wood", "z": 20, "count": 5 }, { "kind": "bridge", "z": 40, "blocks": 5 }, { "kind": "wood", "z": 52, "count": 2 }, { "kind": "bridge", "z": 70, "blocks": 5 }""",
            4,
            "z 60: stone stone stone wood wood; bridge 5"
        },
        // A rock just beyond a bridge: a second before it lies on the bridge, so the hero starts before the bridge.
        {
            """{ "kind": "wood", "z": 10, "count": 6 }, { "kind": "bridge", "z": 40, "blocks": 5 }, { "kind": "rock", "z": 50, "x": 1.5 }""",
            2,
            "z 39.3: wood wood wood wood wood wood; nothing"
        },
        // A site beside the track the way can afford is built behind the start; one it cannot is passed by.
        {
            """{ "kind": "wood", "z": 10, "count": 8 }, { "kind": "site", "z": 30, "cost": 4, "iterations": 3 }, { "kind": "site", "z": 50, "cost": 9, "side": "right" }, { "kind": "rock", "z": 80 }""",
            3,
            "z 69.4: wood wood wood wood wood; site 3"
        },
        // A second before the bridge lies among the logs: the hero starts there with those behind it on the cart.
        {
            """{ "kind": "wood", "z": 10, "count": 10 }, { "kind": "bridge", "z": 30, "blocks": 5 }""",
            1,
            "z 20: wood wood wood wood wood wood wood; nothing"
        },
        // Too near the start line for a second's lead: from the line itself, with nothing on the cart.
        {
            """{ "kind": "rock", "z": 6 }, { "kind": "wood", "z": 20, "count": 2 }""",
            0,
            "z 0: ; nothing"
        },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_start_part_way_along_has_the_cart_and_the_track_behind_as_the_planner_s_way_leaves_them(string entries, int picked, string expected)
    {
        var level = Level(entries);
        var entry = level.Entries[picked];

        var start = RunStart.Before(level, RouteBudget.ReachedAt(entry))!;

        var cart = string.Join(' ', start.Cart.Select(static item => EntryKinds.Of(item.Group).Name));
        var used = level.Entries.Where(start.HasUsed).Select(e => $"{EntryKinds.Of(e).Name} {start.SpentOn(e)}").DefaultIfEmpty("nothing");
        Assert.Equal(expected, $"z {start.Z.ToString(System.Globalization.CultureInfo.InvariantCulture)}: {cart}; {string.Join(", ", used)}");
        Assert.Equal(RoutePlanner.Plan(level)!.X(start.Z), start.X);
    }

    [Fact]
    public void The_items_the_way_took_before_the_start_are_known_one_by_one()
    {
        // A wave swings across the track: the way takes only the items it passes squarely.
        var level = Level("""{ "kind": "wood", "z": 10, "count": 8, "spacing": 0.8, "pattern": "wave", "amplitude": 1.8 }, { "kind": "rock", "z": 60 }""");
        var wave = (PickupEntry)level.Entries[0];

        var start = RunStart.Before(level, 60f)!;

        var taken = Enumerable.Range(0, wave.Count).Where(i => start.HasTaken(wave, i)).ToList();
        Assert.Equal(taken.Count, start.Cart.Count);
        Assert.InRange(taken.Count, 1, wave.Count - 1);
        Assert.All(start.Cart, item => Assert.Contains(item.Index, taken));
    }

    [Fact]
    public void A_level_with_no_way_through_has_no_start()
    {
        var level = Level("""{ "kind": "rock", "z": 40, "x": -1.6 }, { "kind": "rock", "z": 40 }, { "kind": "rock", "z": 40, "x": 1.6 }""");

        Assert.Null(RunStart.Before(level, 60f));
    }

    private static LevelData Level(string entries)
    {
        var json = $$"""{ "scene": "Start", "trackLength": 120, "entries": [ {{entries}} ], "finish": { "z": 100 }, "mammoth": {} }""";
        var result = LevelFile.Parse("start.json", Encoding.UTF8.GetBytes(json));
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }
}
