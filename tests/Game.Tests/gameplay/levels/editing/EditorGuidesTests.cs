/*
 * Builds the editor's guides for a small level under a bare scene object, then collects the
 * WorldText children to see which entries got a label, where and in what colour. The label text is
 * the cart's load on arrival, a slash, and the number of items needed.
 */
using System.Text;
using Engine;

namespace GameTests.Gameplay;

public sealed class EditorGuidesTests : HeadlessTest
{
    [Fact]
    public void Every_entry_that_asks_for_items_is_labelled_with_the_cart_s_load_in_the_colour_of_its_demand()
    {
        // A site beside the track the way cannot afford, a bridge it can, and entries that ask for nothing.
        var json = """
            { "scene": "Labels", "trackLength": 120, "entries": [
              { "kind": "wood", "z": 10, "count": 5 }, { "kind": "rock", "z": 22, "x": 1.5 }, { "kind": "decoration", "z": 25, "x": -7 },
              { "kind": "site", "z": 32, "cost": 8 }, { "kind": "bridge", "z": 50, "blocks": 5 } ],
              "finish": { "z": 100 }, "mammoth": {} }
            """;
        var level = LevelFile.Parse("labels.json", Encoding.UTF8.GetBytes(json)).Level!;
        var parent = new SceneObject("Level");

        EditorGuides.Build(level, parent.Transform);

        var labels = new List<WorldText>();
        parent.GetComponentsInChildren(labels);
        // The five logs fall short of the site's 8, so nothing is spent there and the bridge is
        // also reached with 5. Its five blocks show a demand of 4, which the load covers.
        Assert.Equal(
            [("5/8", 32f, EditorGuides.PassedBy), ("5/4", 50f, EditorGuides.Enough)],
            labels.Select(static label => (label.Text, label.Transform.Position.Z, label.Color)));
    }
}
