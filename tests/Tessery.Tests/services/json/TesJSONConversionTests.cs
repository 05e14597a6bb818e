/*
 * Covers how the text in a TesJSONData item converts to and from numbers, booleans, vectors,
 * rotations and colours. An item holds text, typed constructors and setters write that text, and
 * the As properties parse it, so the tests check both directions. Unreadable or missing text gives
 * a default value and no exception. The last test shows that AsObject and AsArray return the
 * container itself or null, with no conversion between kinds.
 */
using System.Numerics;
using Engine;
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONConversionTests
{
    /// <summary>
    /// Spaces around the number and a leading sign are accepted. A fraction is not cut to its whole
    /// part, and a value too large for an int is not clamped; both give 0.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" -7 ", -7)]
    [InlineData("+3", 3)]
    [InlineData("1.5", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    public void AsInt_reads_a_decimal_integer_or_gives_zero(string aText, int aExpected) =>
        Assert.Equal(aExpected, new TesJSONData(aText).AsInt);

    /// <summary>
    /// Because a comma is read as a point, "1,234.5" has two points and gives 0 instead of 1234.5.
    /// A trailing minus and a currency sign are accepted, an exponent is not.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 1.5f)]
    [InlineData(" -2.25 ", -2.25f)]
    [InlineData("2.5-", -2.5f)]
    [InlineData("$3.5", 3.5f)]
    [InlineData("1e3", 0f)]
    [InlineData("1,234.5", 0f)]
    [InlineData("x", 0f)]
    public void AsFloat_reads_comma_as_point_and_no_exponent(string aText, float aExpected)
    {
        Assert.Equal(aExpected, new TesJSONData(aText).AsFloat);
        Assert.Equal(aExpected, (float)new TesJSONData(aText).AsDouble);
    }

    [Fact]
    public void Number_setters_write_seven_or_fifteen_significant_digits()
    {
        var item = new TesJSONData(string.Empty) { AsFloat = MathF.PI };
        // Seven digits round pi up to 3.141593; the double keeps fifteen.
        Assert.Equal("3.141593", item.Value);
        item.AsDouble = Math.PI;
        Assert.Equal("3.14159265358979", item.Value);
        item.AsInt = -12;
        Assert.Equal("-12", item.Value);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    public void AsBool_is_true_only_for_the_word_true(string aText, bool aExpected) =>
        Assert.Equal(aExpected, new TesJSONData(aText).AsBool);

    [Fact]
    public void AsBool_writes_capitalised_words()
    {
        Assert.Equal("True", new TesJSONData(true).Value);
        Assert.Equal("False", new TesJSONData(false).Value);
    }

    [Fact]
    public void Vectors_and_rotations_are_numbers_joined_by_single_spaces()
    {
        Assert.Equal("1.5 -2", new TesJSONData(new Vector2(1.5f, -2f)).Value);
        Assert.Equal("1 2 3", new TesJSONData(new Vector3(1f, 2f, 3f)).Value);
        Assert.Equal("0.1 0.2 0.3 0.9", new TesJSONData(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f)).Value);

        // The comma is a decimal mark and not a separator, so the parts are 1.5, 2 and 9, and the
        // surplus 9 is ignored.
        Assert.Equal(new Vector2(1.5f, 2f), new TesJSONData("1,5 2 9").AsVector2);
        // An unreadable part becomes 0 by itself and does not spoil the others.
        Assert.Equal(new Vector3(1f, 0f, 3f), new TesJSONData("1 x 3").AsVector3);
        Assert.Equal(new Quaternion(1f, 2f, 3f, 4f), new TesJSONData("1 2 3 4").AsQuaternion);
    }

    /// <summary>
    /// "1 2" would be enough for a Vector2, but a vector or rotation with missing parts is not
    /// partly filled. The rotation falls back to identity, not to all zeros.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1 2")]
    [InlineData("")]
    public void Too_few_parts_give_the_zero_vector_and_the_identity_rotation(string aText)
    {
        var item = new TesJSONData(aText);
        Assert.Equal(Vector3.Zero, item.AsVector3);
        Assert.Equal(Quaternion.Identity, item.AsQuaternion);
    }

    /// <summary>
    /// Hex is read in pairs, with missing blue as 0 and missing alpha as 255, and a bad pair such
    /// as GG as 0. Numbers are clamped to 0 to 1 and scaled: 0.25 gives 63.75, rounded to 64. An
    /// unreadable number counts as full, so x gives 255, unlike in vectors. Three numbers are too
    /// few and give all zeros.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("0x#FF8000", 255, 128, 0, 255)]
    [InlineData("#0xFF800080", 255, 128, 0, 128)]
    [InlineData("#FF80", 255, 128, 0, 255)]
    [InlineData("#GG8000", 0, 128, 0, 255)]
    [InlineData("1 0.5 0 0.25", 255, 128, 0, 64)]
    [InlineData("2 -1 x 0.5", 255, 0, 255, 128)]
    [InlineData("1 1 1", 0, 0, 0, 0)]
    public void AsColor_reads_hex_or_four_numbers_rounded_to_eight_bits(string aText, int aRed, int aGreen, int aBlue, int aAlpha)
    {
        var color = new TesJSONData(aText).AsColor;

        Assert.Equal(new Color(aRed / 255f, aGreen / 255f, aBlue / 255f, aAlpha / 255f), color);
    }

    [Fact]
    public void A_written_colour_reads_back_as_the_same_eight_bit_colour()
    {
        var item = new TesJSONData(new Color(0.2f, 0.4f, 1.5f, 0.5f));

        // 0.2 and 0.4 fall on 51 and 102 exactly, 1.5 is clamped to 1, and 0.5 gives 127.5,
        // rounded to 128.
        Assert.Equal(new Color(51 / 255f, 102 / 255f, 1f, 128 / 255f), item.AsColor);
        // Once rounded to eight bits, a further write and read must not drift.
        Assert.Equal(item.Value, new TesJSONData(item.AsColor).Value);
    }

    [Fact]
    public void An_absent_text_converts_like_an_unreadable_one()
    {
        var item = new TesJSONData((string?)null);

        Assert.Equal(0, item.AsInt);
        Assert.Equal(0f, item.AsFloat);
        Assert.Equal(0d, item.AsDouble);
        Assert.False(item.AsBool);
        Assert.Equal(Vector3.Zero, item.AsVector3);
        Assert.Equal(Quaternion.Identity, item.AsQuaternion);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), item.AsColor);
        // Absent text is printed as an empty quoted string, so the output remains valid as a
        // value.
        Assert.Equal("\"\"", item.ToString());
    }

    [Fact]
    public void Containers_convert_to_themselves_only()
    {
        var root = new TesJSONObject();
        var list = new TesJSONArray();

        Assert.Same(root, root.AsObject);
        Assert.Null(root.AsArray);
        Assert.Same(list, list.AsArray);
        Assert.Null(new TesJSONData("x").AsObject);
    }
}
