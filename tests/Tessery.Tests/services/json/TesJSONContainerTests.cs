/*
 * Exercises the tree side of TesJSON: adding, replacing, removing, finding and enumerating
 * children of objects, arrays and plain data items. Documents are built by hand or parsed from
 * text, changed through indexers and methods, and then compared by text, key, order or child
 * count. Several tests show where objects and arrays differ, above all when an index lies past the
 * end. Pairs flattens an object into names and texts so that content and order can be checked in
 * one comparison.
 */
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONContainerTests
{
    [Fact]
    public void Replacing_a_member_keeps_its_place_and_the_item_takes_the_name()
    {
        var doc = new TesJSONObject();
        doc.Add("a", "1");
        doc.Add("b", "2");
        var replacement = new TesJSONData("3");

        doc["a"] = replacement;

        Assert.Equal("{ \"a\": 3, \"b\": 2 }", doc.ToString());
        // The item had no name of its own when made; storing it under "a" sets its Key.
        Assert.Equal("a", replacement.Key);
        Assert.Equal([("a", "3"), ("b", "2")], Pairs(doc));
    }

    [Fact]
    public void Large_objects_keep_order_replace_in_place_and_remove_by_name()
    {
        var doc = new TesJSONObject();
        for (var i = 0; i < 20; i++)
        {
            doc.Add("m" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Adding under an existing name replaces the value and adds no member, so 20 members less
        // two removals leave 18.
        doc.Add("m3", "replaced");
        doc.Remove("m0");
        doc.Remove("m10");

        Assert.Equal(18, doc.NumChildren);
        Assert.Equal("replaced", doc[2].Value);
        Assert.Equal("m3", doc[2].Key);
        Assert.Equal("19", doc["m19"].Value);
        Assert.False(doc.AsObject!.ContainsKey("m10"));
        // m11 started at index 11 and moves down twice, once for m0 and once for m10, to index 9.
        Assert.Equal("11", doc[9].Value);
    }

    [Fact]
    public void Members_by_index_follow_insertion_order()
    {
        var doc = TesJSON.Parse("{\"a\": 1, \"b\": 2}")!;

        doc[1] = new TesJSONData("9");
        // An object has no name to give a new member set by index, so a set past the end does
        // nothing.
        doc[5] = new TesJSONData("ignored");

        Assert.Equal("9", doc[1].Value);
        Assert.Equal("b", doc[1].Key);
        // Reading past the end gives a TesJSONFactory item instead of null, and the read by itself
        // adds no member.
        Assert.IsType<TesJSONFactory>(doc[2]);
        Assert.Equal(2, doc.NumChildren);
    }

    [Fact]
    public void Removing_a_member_returns_it()
    {
        var doc = TesJSON.Parse("{\"a\": 1, \"b\": 2}")!.AsObject!;

        Assert.Equal("1", doc.Remove("a")!.Value);
        Assert.Null(doc.Remove("a"));
        Assert.False(doc.ContainsKey("a"));
        Assert.Equal(1, doc.NumChildren);
    }

    [Fact]
    public void An_array_setter_replaces_in_range_and_appends_past_the_end()
    {
        var list = TesJSON.Parse("[1, 2]")!;

        list[1] = new TesJSONData("b");
        // Index 5 is past the end, so the item is appended and lands at index 2, with no gap
        // filled in.
        list[5] = new TesJSONData("c");

        Assert.Equal(["1", "b", "c"], list.Children.Select(item => item.Value));
    }

    [Fact]
    public void Array_removal_by_key_index_and_item()
    {
        var list = new TesJSONArray();
        var holder = new TesJSONObject();
        var named = new TesJSONData("n");
        holder.Add("name", named);
        var plain = new TesJSONData("p");
        list.Add(plain);
        // An array ignores the name given to Add: the item keeps the key "name" from its object,
        // and the removal by "name" below depends on that.
        list.Add("whatever", named);
        list.Add(new TesJSONData("last"));

        Assert.Same(named, list.Remove("name"));
        Assert.Null(list.Remove("name"));
        // Items are matched by reference, so another item with the same text is not found.
        Assert.Null(list.Remove(new TesJSONData("p")));
        Assert.Same(plain, list.Remove(plain));
        // One item is left by now, so index 3 is out of range and gives null, not an exception.
        Assert.Null(list.Remove(3));
        Assert.Equal("last", list.Remove(0)!.Value);
        Assert.False(list.HasChildren);
    }

    [Fact]
    public void Data_items_have_no_children_and_ignore_structural_calls()
    {
        var item = new TesJSONData("x");

        item.Add("k", "v");
        item["k"] = new TesJSONData("v");

        Assert.Null(item["k"]);
        Assert.Null(item[0]);
        Assert.Null(item.Remove("k"));
        Assert.Empty(item.Children);
        Assert.Equal(0, item.NumChildren);
    }

    /// <summary>
    /// Parts are split at points, and a number picks an array element: "a.b.1" goes to a, then b,
    /// then its second element "y". A missing name, an index past the end or a step below a plain
    /// value gives null.
    /// </summary>
    [Theory]
    [InlineData("a.b.1", true, "y")]
    [InlineData("a.b.2", false, null)]
    [InlineData("a.missing", false, null)]
    [InlineData("a.b.0.deeper", false, null)]
    [InlineData("list.0", true, "first")]
    public void Query_walks_names_and_indices(string aQuery, bool aFound, string? aValue)
    {
        var doc = TesJSON.Parse("{\"a\": {\"b\": [\"x\", \"y\"]}, \"list\": [\"first\"]}")!;

        Assert.Equal(aFound, doc.QueryCheck(aQuery));
        Assert.Equal(aValue, doc.Query(aQuery)?.Value);
        // Failed lookups must not leave new members behind, so the root still has its two.
        Assert.Equal(2, doc.NumChildren);
    }

    [Fact]
    public void Enumerating_an_object_gives_name_and_item_pairs()
    {
        var doc = TesJSON.Parse("{\"x\": 1, \"y\": [2]}")!.AsObject!;
        var list = doc["y"].AsArray!;

        Assert.Equal([("x", "1"), ("y", "[ 2 ]")], Pairs(doc));
        var elements = new List<string?>();
        foreach (var element in list)
        {
            elements.Add(element.Value);
        }

        Assert.Equal(["2"], elements);
    }

    private static List<(string Name, string Text)> Pairs(TesJSONObject aObject)
    {
        var pairs = new List<(string, string)>();
        foreach (var (name, item) in aObject)
        {
            pairs.Add((name, item.ToString()));
        }

        return pairs;
    }
}
