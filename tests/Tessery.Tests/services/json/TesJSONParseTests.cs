/*
 * Checks what the parser accepts, what it refuses and how it treats text that is looser than
 * standard JSON. Values are kept as text, so most tests compare strings and go through AsInt only
 * where a number matters. Several cases fix lenient habits, such as dropped line ends, members
 * without names and uneven trimming of names, so that a change to the parser cannot alter them
 * unnoticed.
 */
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONParseTests
{
    [Fact]
    public void Parse_reads_members_and_arrays_and_writes_them_back_compactly()
    {
        var root = TesJSON.Parse("{\"a\": \"x\", \"b\": [1, 2]}")!;

        Assert.IsType<TesJSONObject>(root);
        Assert.Equal("x", root["a"].Value);
        var array = Assert.IsType<TesJSONArray>(root["b"]);
        Assert.Equal(["1", "2"], array.Children.Select(item => item.Value));
        Assert.Equal("{ \"a\": \"x\", \"b\": [ 1, 2 ] }", root.ToString());
    }

    [Fact]
    public void Parse_keeps_unquoted_values_as_written_and_a_negative_integer_reads_back_with_its_sign()
    {
        var root = TesJSON.Parse("{\"n\": -1.5, \"t\": true, \"i\": -7}")!;

        Assert.Equal("-1.5", root["n"].Value);
        Assert.Equal("true", root["t"].Value);
        Assert.IsType<TesJSONData>(root["t"]);
        // The second parse reads -7 from the written text, so the sign has to survive both
        // directions. In that text -1.5 and true gain quotes, because only plain integers are
        // written bare.
        var again = TesJSON.Parse(root.ToString())!;
        Assert.Equal(-7, again["i"].AsInt);
        Assert.Equal("{ \"n\": \"-1.5\", \"t\": \"true\", \"i\": -7 }", root.ToString());
    }

    /// <summary>
    /// The last two texts end inside an open quotation; in the final one the backslash is the last
    /// character, with nothing left to escape.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1}}", "TesJSON Parse: To many closing brackets.")]
    [InlineData("]", "TesJSON Parse: To many closing brackets.")]
    [InlineData("{\"a\": \"x}", "TesJSON Parse: Quotation marks seems to be missed up.")]
    [InlineData("{\"a\": \"x\\", "TesJSON Parse: Quotation marks seems to be missed up.")]
    public void Parse_fails_with_the_documented_messages(string aText, string aMessage)
    {
        var error = Assert.Throws<FormatException>(() => TesJSON.Parse(aText));
        Assert.Equal(aMessage, error.Message);
    }

    /// <summary>
    /// The cases are too few digits, digits that are not hexadecimal, and text that ends right
    /// after the u. Only the start of the message is fixed, since the rest may differ between them.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": \"\\u12\"}")]
    [InlineData("{\"a\": \"\\u12zz\"}")]
    [InlineData("{\"a\": \"\\u")]
    public void Parse_fails_on_a_malformed_unicode_escape(string aText)
    {
        var error = Assert.Throws<FormatException>(() => TesJSON.Parse(aText));
        Assert.StartsWith("TesJSON Parse: ", error.Message);
    }

    /// <summary>
    /// Without a bracket or brace no container is opened, so the result is null and not an
    /// exception, even for null input.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("just text")]
    public void Parse_of_text_without_a_container_gives_none(string? aText) => Assert.Null(TesJSON.Parse(aText!));

    [Fact]
    public void A_member_name_is_trimmed_before_a_closing_bracket_but_not_before_a_comma()
    {
        var closed = TesJSON.Parse("{\" a \": 1}")!.AsObject!;
        var separated = TesJSON.Parse("{\" a \": 1, \"b\": 2}")!.AsObject!;

        // In the first text the bracket ends the member and the name loses its blanks; in the
        // second the comma ends it and they stay part of the key.
        Assert.True(closed.ContainsKey("a"));
        Assert.True(separated.ContainsKey(" a "));
        Assert.False(separated.ContainsKey("a"));
    }

    [Fact]
    public void Escapes_inside_quotes_give_their_characters()
    {
        var root = TesJSON.Parse("[\"q\\\"b\\\\s\\/t\\tn\\nr\\rb\\bf\\fu\\u00e9\\u0041x\\y\"]")!;

        Assert.Equal("q\"b\\s/t\tn\nr\rb\bf\fu\u00e9Axy", root[0].Value);
    }

    [Fact]
    public void Line_ends_are_dropped_everywhere_and_blanks_only_outside_quotes()
    {
        var root = TesJSON.Parse("{\r\n \"a b\" :\t\"x\r\ny z\" ,\n \"c\": 1 2 }")!;

        // Inside the quotes the line end goes but the blank stays. Outside them the blank goes
        // too, which joins 1 and 2 into 12.
        Assert.Equal("xy z", root["a b"].Value);
        Assert.Equal("12", root["c"].Value);
    }

    [Fact]
    public void Outside_quotes_a_backslash_hides_the_next_character()
    {
        var root = TesJSON.Parse("[a\\,b, c]")!;

        // The escaped comma disappears together with its backslash and does not split the item.
        Assert.Equal(["ab", "c"], root.Children.Select(item => item.Value));
    }

    [Fact]
    public void Members_without_names_get_unique_keys_and_nested_containers_keep_their_names()
    {
        var root = TesJSON.Parse("{\"x\": {\"y\": [ {\"z\": 5} ]}, 7, 8}")!.AsObject!;

        Assert.Equal(5, root.Query("x.y.0.z")!.AsInt);
        // Skip(1) passes over the named member x. The two bare values get generated keys in the
        // form of a GUID, so neither replaces the other.
        var unnamed = root.Children.Skip(1).ToList();
        Assert.Equal(["7", "8"], unnamed.Select(item => item.Value));
        Assert.All(unnamed, item => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", item.Key));
        Assert.NotEqual(unnamed[0].Key, unnamed[1].Key);
    }

    [Fact]
    public void Quoted_numbers_and_bare_numbers_give_the_same_text()
    {
        var root = TesJSON.Parse("[\"5\", 5, \"\"]")!;

        Assert.Equal("5", root[0].Value);
        Assert.Equal("5", root[1].Value);
        // Three items are written but two are stored: the empty quoted text at the end adds none.
        Assert.Equal(2, root.NumChildren);
    }
}
