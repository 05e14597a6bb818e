/*
 * Checks the two text forms of a document: ToString gives the compact one on a single line, Export
 * the indented one. Both escape names and values in the same way and share the rule for which
 * values stand without quotes. The exact blanks, commas and line ends are fixed here, so any
 * change of layout shows up as a failure.
 */
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONTextTests
{
    [Fact]
    public void Export_indents_by_three_spaces_and_ends_member_lines_with_a_comma_and_a_blank()
    {
        var root = TesJSON.Parse("{\"a\": \"x\", \"b\": [1, {\"c\": 2}], \"e\": {}}")!;

        // The comma is followed by a blank even at the end of a line, and an empty object still
        // takes two lines.
        var expected = string.Join('\n',
            "{",
            "   \"a\": \"x\", ",
            "   \"b\": [",
            "      1, ",
            "      {",
            "         \"c\": 2",
            "      }",
            "   ], ",
            "   \"e\": {",
            "   }",
            "}");
        Assert.Equal(expected, root.Export(string.Empty));
        // The prefix is put before every line but the first, so the caller can place the opening
        // brace after a name.
        Assert.Equal("{\n--   \"c\": 2\n--}", root["b"][1].Export("--"));
    }

    [Fact]
    public void Empty_containers_have_a_blank_inside_their_brackets()
    {
        Assert.Equal("{  }", new TesJSONObject().ToString());
        Assert.Equal("[  ]", new TesJSONArray().ToString());
    }

    /// <summary>
    /// A value is bare only if reading it as a 32-bit integer and writing it again gives the same
    /// text. 007 would become 7, +4 would become 4, and 99999999999 is above 2147483647, so they
    /// keep their quotes.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("-3", "-3")]
    [InlineData("007", "\"007\"")]
    [InlineData("+4", "\"+4\"")]
    [InlineData(" 5", "\" 5\"")]
    [InlineData("99999999999", "\"99999999999\"")]
    [InlineData("1.5", "\"1.5\"")]
    [InlineData("say \"hi\"\n", "\"say \\\"hi\\\"\\n\"")]
    public void A_data_item_is_bare_only_when_it_is_a_plain_integer(string aText, string aCompact)
    {
        Assert.Equal(aCompact, new TesJSONData(aText).ToString());
        // A single value has no lines of its own to indent, so the prefix does not appear.
        Assert.Equal(aCompact, new TesJSONData(aText).Export("   "));
    }

    /// <summary>
    /// Null gives an empty text. Other control characters, such as U+0001, pass through unescaped,
    /// as do the slash and accented letters.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("plain/text é", "plain/text é")]
    [InlineData("\b\t\n\f\r\"\\", "\\b\\t\\n\\f\\r\\\"\\\\")]
    [InlineData("\u0001", "\u0001")]
    public void Escape_handles_only_the_seven_special_characters(string? aText, string aEscaped) =>
        Assert.Equal(aEscaped, TesJSONItem.Escape(aText));

    [Fact]
    public void Escape_writes_a_lone_surrogate_as_a_four_digit_escape_and_keeps_pairs()
    {
        // Built in code: attribute arguments cannot carry lone surrogates.
        (string Text, string Escaped)[] cases =
        [
            ("a\uD800b", "a\\ud800b"),
            ("\uDFFF", "\\udfff"),
            ("\uDE00\uD83D", "\\ude00\\ud83d"),
            ("\uD83D\uDE00\"", "\uD83D\uDE00\\\""),
        ];

        Assert.All(cases, aCase => Assert.Equal(aCase.Escaped, TesJSONItem.Escape(aCase.Text)));
    }

    [Fact]
    public void Names_are_escaped_and_compact_text_parses_back_to_the_same_document()
    {
        var root = new TesJSONObject();
        root.Add("we\"ird\\", "line\nbreak\ttab");
        root.Add("list", new TesJSONArray());
        root["list"].Add(new TesJSONData(-42));

        var text = root.ToString();
        var again = TesJSON.Parse(text)!;

        Assert.Equal("line\nbreak\ttab", again["we\"ird\\"].Value);
        Assert.Equal(-42, again["list"][0].AsInt);
        Assert.Equal(text, again.ToString());
        // The indented text must parse to the same document, so its extra line ends and blanks may
        // not leak into names or values.
        Assert.Equal(text, TesJSON.Parse(root.Export(string.Empty))!.ToString());
    }

    [Fact]
    public void Bare_items_and_placeholders_have_fixed_texts()
    {
        var placeholder = new TesJSONObject()["missing"];

        Assert.Equal("TesJSONItem", new TesJSONItem().ToString());
        Assert.Equal("TesJSONItem", new TesJSONItem().Export(string.Empty));
        Assert.Equal("TesJSONFactory", placeholder.ToString());
        Assert.Equal(string.Empty, placeholder.Export(string.Empty));
    }
}
