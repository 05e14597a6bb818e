/*
 * Checks the nesting limit of the JSON code from both sides: the parser must refuse text past
 * TesJSON.MaxDepth, and the text, indented and binary writers must refuse built documents past it.
 * NestedText and NestedArrays build input of an exact depth, so each check can sit on the limit or
 * one step beyond it. Parsing reports a FormatException, writing an InvalidOperationException.
 */
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONDepthTests
{
    [Theory]
    [InlineData(TesJSON.MaxDepth + 1)]
    [InlineData(100_000)]
    public void The_parser_refuses_a_document_nested_deeper_than_the_limit(int aDepth)
    {
        var error = Assert.Throws<FormatException>(() => TesJSON.Parse(NestedText(aDepth)));

        Assert.StartsWith("TesJSON Parse: Nesting deeper than " + TesJSON.MaxDepth + " levels", error.Message);
    }

    [Fact]
    public void The_deepest_accepted_document_is_written_and_read_back_in_text_and_binary()
    {
        // The object around the arrays counts as one level, so MaxDepth - 1 arrays bring the
        // document to the limit exactly.
        var text = "{\"top\": " + NestedText(TesJSON.MaxDepth - 1) + "}";
        var doc = TesJSON.Parse(text)!;
        var compact = doc.ToString();

        Assert.Equal(compact, TesJSON.Parse(compact)!.ToString());
        Assert.Equal(compact, TesJSON.Parse(doc.Export(string.Empty))!.ToString());
        Assert.Equal(compact, TesJSONItem.LoadFromBase64(doc.SaveToBase64()).ToString());
        // Each ".0" steps into one array; after MaxDepth - 1 of them the path ends at the text
        // itself.
        Assert.Equal("x", doc.Query("top" + string.Concat(Enumerable.Repeat(".0", TesJSON.MaxDepth - 1)))!.Value);
    }

    [Theory]
    [InlineData("compact")]
    [InlineData("indented")]
    [InlineData("binary")]
    public void A_built_document_deeper_than_the_limit_or_holding_itself_fails_to_write_clearly(string aWriter)
    {
        var deep = NestedArrays(TesJSON.MaxDepth, out var innermost);

        // Writing at the limit must succeed first: it shows that the failure below comes from the
        // single level added next.
        Write(deep, aWriter);
        innermost.Add(new TesJSONObject());
        // An object that holds itself has no deepest level, so the depth check is what ends the
        // writer here.
        var looped = new TesJSONObject();
        looped.Add("self", looped);

        foreach (var item in new TesJSONItem[] { deep, looped })
        {
            var error = Assert.Throws<InvalidOperationException>(() => Write(item, aWriter));
            Assert.Equal("TesJSON: Nesting deeper than " + TesJSON.MaxDepth + " levels cannot be written.", error.Message);
        }
    }

    private static void Write(TesJSONItem aItem, string aWriter) => _ = aWriter switch
    {
        "compact" => aItem.ToString(),
        "indented" => aItem.Export(string.Empty),
        _ => aItem.SaveToBase64(),
    };

    /// <summary>Arrays nested <paramref name="aDepth"/> deep; <paramref name="aInnermost"/> is the deepest.</summary>
    internal static TesJSONArray NestedArrays(int aDepth, out TesJSONArray aInnermost)
    {
        // The root is level one, so the loop starts at 2: a depth of 3 adds two arrays, and a
        // depth of 1 adds none.
        var root = new TesJSONArray();
        aInnermost = root;
        for (var depth = 2; depth <= aDepth; depth++)
        {
            var next = new TesJSONArray();
            aInnermost.Add(next);
            aInnermost = next;
        }

        return root;
    }

    /// <summary>Arrays nested <paramref name="aDepth"/> deep around the text "x".</summary>
    private static string NestedText(int aDepth) => new string('[', aDepth) + "\"x\"" + new string(']', aDepth);
}
