/*
 * Checks the placeholders that a lookup returns for a missing member. A placeholder leaves the
 * document unchanged until it is read as a value, assigned or added to; that first use creates the
 * member, along with any missing parents. The kind of use decides what is created: an index or a
 * single added item gives an array, a name gives an object. The tests also fix how placeholders
 * compare with null and what they write.
 */
using System.Numerics;
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONPlaceholderTests
{
    [Fact]
    public void Reading_through_nested_placeholders_creates_the_members()
    {
        var doc = new TesJSONObject();

        // Reading Value is already a use: it stores an empty text as b and has to create the
        // object a to hold it.
        Assert.Equal(string.Empty, doc["a"]["b"].Value);

        Assert.Equal("{ \"a\": { \"b\": \"\" } }", doc.ToString());
    }

    [Fact]
    public void Looking_a_member_up_without_using_it_changes_nothing()
    {
        var doc = new TesJSONObject();

        var placeholder = doc["a"]["b"];

        Assert.IsType<TesJSONFactory>(placeholder);
        Assert.False(doc.HasChildren);
        // QueryCheck must answer without creating the path, hence the second look at HasChildren.
        Assert.False(doc.QueryCheck("a.b"));
        Assert.False(doc.HasChildren);
    }

    [Fact]
    public void An_index_below_a_missing_member_makes_an_array()
    {
        var doc = new TesJSONObject();

        // The index only selects an array; it is not a position. The item asked for at 3 ends up
        // as the first and only one.
        doc["list"][3].AsInt = 5;
        doc["map"]["k"] = new TesJSONData("v");
        doc["arr"][0] = new TesJSONData("w");

        Assert.Equal("{ \"list\": [ 5 ], \"map\": { \"k\": \"v\" }, \"arr\": [ \"w\" ] }", doc.ToString());
    }

    [Fact]
    public void Typed_reads_store_their_rest_values()
    {
        var doc = new TesJSONObject();

        Assert.Equal(0, doc["i"].AsInt);
        Assert.Equal(0f, doc["f"].AsFloat);
        Assert.Equal(0d, doc["d"].AsDouble);
        Assert.False(doc["b"].AsBool);
        Assert.Equal(Vector3.Zero, doc["v"].AsVector3);
        Assert.Empty(doc["a"].AsArray!.Children);
        Assert.False(doc["o"].AsObject!.HasChildren);

        // The float and double zeros have the text 0, a plain integer, so they stand without
        // quotes. The zero vector is stored as an empty text.
        Assert.Equal("{ \"i\": 0, \"f\": 0, \"d\": 0, \"b\": \"False\", \"v\": \"\", \"a\": [  ], \"o\": {  } }", doc.ToString());
    }

    [Fact]
    public void Adding_through_a_placeholder_makes_an_array_or_an_object()
    {
        var doc = new TesJSONObject();

        doc["list"].Add(new TesJSONData(1));
        doc["map"].Add("k", "v");

        Assert.IsType<TesJSONArray>(doc["list"]);
        Assert.Equal("v", doc["map"]["k"].Value);
    }

    [Fact]
    public void A_placeholder_writes_once_and_then_goes_nowhere()
    {
        var doc = new TesJSONObject();
        var placeholder = doc["x"];

        placeholder.AsInt = 1;
        // The placeholder is spent after the first write, so the 2 is lost; a new lookup would
        // find the real item.
        placeholder.AsInt = 2;

        Assert.Equal(1, doc["x"].AsInt);
        Assert.Equal(1, doc.NumChildren);
    }

    [Fact]
    public void A_placeholder_of_an_array_appends()
    {
        var list = new TesJSONArray();

        // For an array the name or index has no effect, not even 10 or -1: each write goes to the
        // end.
        list["ignored"].Value = "a";
        list[10].Value = "b";
        list[-1].AsBool = true;

        Assert.Equal(["a", "b", "True"], list.Children.Select(item => item.Value));
    }

    [Fact]
    public void Placeholders_equal_null_and_real_items_equal_only_themselves()
    {
        var doc = TesJSON.Parse("{\"a\": 1}")!;
        var missing = doc["missing"];

        // The operators and Equals are overloaded so that a placeholder passes for null, although
        // the reference is not null.
        Assert.True(missing == null);
        Assert.True(null == missing);
        Assert.True(missing!.Equals(null));
        Assert.False(doc["a"] == null);
        Assert.True(doc["a"] == doc["a"]);
        // Real items compare by identity: another item with the same text 1 is not equal.
        Assert.False(doc["a"].Equals(new TesJSONData("1")));
        Assert.True(doc["a"] != new TesJSONData("1"));
    }

    [Fact]
    public void Placeholders_write_nothing_in_binary()
    {
        using var memory = new MemoryStream();

        new TesJSONObject()["x"].SaveToStream(memory);

        Assert.Equal(0, memory.Length);
    }
}
