/*
 * Checks the text extensions for display names, paths, number parsing and hex colours. Everything
 * works on plain strings and characters, with no headless host. The path cases mix forward and
 * back slashes, because both count as separators.
 */
using Engine;
using Tessery.Extensions;

namespace Tessery.Tests.Services.Utils.Extensions;

public sealed class StringExtensionTests
{
    /// <summary>
    /// A space goes before each capital and before a run of digits, so "HP100" splits into "H P
    /// 100". A leading underscore becomes a space, which leaves the next letter in lower case. Null
    /// is treated as empty.
    /// </summary>
    [Theory]
    [InlineData("myField", "My Field")]
    [InlineData("_private_name", " private name")]
    [InlineData("level2Index", "Level 2 Index")]
    [InlineData("HP100", "H P 100")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Nicify_makes_a_display_name(string? aText, string aExpected) => Assert.Equal(aExpected, aText.Nicify());

    /// <summary>
    /// A trailing slash does not count as an element of its own and is kept in the result; a path
    /// with nothing to strip comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", "a/b")]
    [InlineData("a/b/c/", "a/b/")]
    [InlineData("a\\b", "a")]
    [InlineData("abc", "abc")]
    [InlineData("/", "/")]
    public void Parent_strips_the_last_element(string aPath, string aExpected) => Assert.Equal(aExpected, aPath.Parent());

    [Theory]
    [InlineData("a/b/file.txt", "file")]
    [InlineData("a\\dir\\", "dir")]
    [InlineData("x", "x")]
    public void File_or_directory_name_drops_folders_and_extension(string aPath, string aExpected) =>
        Assert.Equal(aExpected, aPath.FileOrDirectoryName());

    [Fact]
    public void Small_text_helpers_follow_their_rules()
    {
        Assert.True("  ".IsNullOrEmpty(true));
        Assert.False("  ".IsNullOrEmpty());
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.Equal(11, 'b'.HexToInt());
        Assert.Equal(2.5f, "2.5".ToFloat());
        Assert.Equal(7f, "".ToFloat(7f));
        Assert.Equal(0f, "-2.5".ToFloat(7f));
        Assert.Equal(5, "a/b\\c/d".LastIndexOfAnySlash());
        Assert.Equal(1, "a\\b".LastIndexOfAnySlash());
        Assert.Equal(-1, "abc".LastIndexOfAnySlash());
    }

    /// <summary>
    /// Short forms double each digit: F80 reads as FF, 88, 00, so green is 136, and a fourth digit
    /// 8 gives alpha 136. The hash is optional and a missing alpha means 255.
    /// </summary>
    [Theory]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("F808", 255, 136, 0, 136)]
    [InlineData("FF8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    public void Hex_to_color_reads_long_and_short_forms(string aHex, byte aR, byte aG, byte aB, byte aA) =>
        Assert.Equal((Color)new Color32(aR, aG, aB, aA), aHex.HexToColor());
}
