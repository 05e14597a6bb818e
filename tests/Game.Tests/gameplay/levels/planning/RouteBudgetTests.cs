using System.Text;

namespace GameTests.Gameplay;

public sealed class RouteBudgetTests
{
    // Each row: what lies before and between the demands, and what the cart holds on reaching each entry that asks for items.
    public static TheoryData<string, string> Levels => new()
    {
        { """{ "kind": "wood", "z": 10, "count": 5 }, { "kind": "bridge", "z": 40, "blocks": 5 }""", "bridge 5" },
        { """{ "kind": "wood", "z": 10, "count": 5 }, { "kind": "stone", "z": 20, "count": 3, "x": 1 }, { "kind": "bridge", "z": 40, "blocks": 5 }""", "bridge 8" },
        { """{ "kind": "wood", "z": 10, "count": 10 }, { "kind": "bridge", "z": 30, "blocks": 5 }, { "kind": "bridge", "z": 60, "blocks": 5 }""", "bridge 10, bridge 5" },
        { """{ "kind": "wood", "z": 10, "count": 4 }, { "kind": "site", "z": 30, "cost": 3, "iterations": 3, "fullWidth": true }, { "kind": "wood", "z": 45, "count": 4 }, { "kind": "bridge", "z": 60, "blocks": 5 }""", "site 4, bridge 5" },
        // A site beside the track asks its cost too: the way builds it when it can, and goes by it when it cannot.
        { """{ "kind": "wood", "z": 10, "count": 9 }, { "kind": "site", "z": 30, "cost": 4, "iterations": 4 }, { "kind": "bridge", "z": 60, "blocks": 5 }""", "site 9, bridge 5" },
        { """{ "kind": "wood", "z": 10, "count": 5 }, { "kind": "site", "z": 30, "cost": 6, "iterations": 4, "side": "right" }, { "kind": "bridge", "z": 60, "blocks": 5 }""", "site 5, bridge 5" },
        // Rocks and scenery ask for nothing and get no label.
        { """{ "kind": "wood", "z": 10, "count": 5 }, { "kind": "rock", "z": 25, "x": 1.5 }, { "kind": "decoration", "z": 30, "x": -6 }, { "kind": "bridge", "z": 40, "blocks": 5 }""", "bridge 5" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_cart_holds_what_the_planner_s_way_takes_on_reaching_each_demand(string entries, string expected)
    {
        var json = $$"""{ "scene": "Budget", "trackLength": 120, "entries": [ {{entries}} ], "finish": { "z": 100 }, "mammoth": {} }""";
        var result = LevelFile.Parse("budget.json", Encoding.UTF8.GetBytes(json));
        Assert.True(result.IsValid, string.Join("\n", result.Errors));

        var budget = RouteBudget.Along(result.Level!)!;

        Assert.Equal(expected, string.Join(", ", budget.Select(static b => $"{EntryKinds.Of(b.Entry).Name} {b.Holds}")));
    }

    [Fact]
    public void A_level_with_no_way_through_has_no_budget()
    {
        var json = """{ "scene": "Walled", "trackLength": 120, "entries": [ { "kind": "rock", "z": 40, "x": -1.6 }, { "kind": "rock", "z": 40 }, { "kind": "rock", "z": 40, "x": 1.6 } ], "finish": { "z": 100 }, "mammoth": {} }""";

        Assert.Null(RouteBudget.Along(LevelFile.Parse("walled.json", Encoding.UTF8.GetBytes(json)).Level!));
    }
}
