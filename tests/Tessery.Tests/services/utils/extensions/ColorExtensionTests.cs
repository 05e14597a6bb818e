/*
 * Checks colour parsing, hex output and hue-saturation-value changes. ToColor and ToHex are tested
 * separately and then as a round trip, where a hash must be put in front because ToHex writes
 * none.
 */
using Engine;
using Tessery.Extensions;

namespace Tessery.Tests.Services.Utils.Extensions;

public sealed class ColorExtensionTests
{
    /// <summary>
    /// A unit float of 0.5 becomes 127.5 and rounds to 128. Missing blue digits read as 0 and
    /// missing alpha as 255, an unreadable float counts as 1, and three floats instead of four give
    /// all zeros.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("0x#FF8000", 255, 128, 0, 255)]
    [InlineData("#FF80", 255, 128, 0, 255)]
    [InlineData("1 0.5 0 1", 255, 128, 0, 255)]
    [InlineData("x 0 0 0.5", 255, 0, 0, 128)]
    [InlineData("1 0.5 0", 0, 0, 0, 0)]
    public void To_color_reads_hex_with_a_hash_or_four_unit_floats(string aText, byte aR, byte aG, byte aB, byte aA) =>
        Assert.Equal(new Color32(aR, aG, aB, aA), aText.ToColor());

    [Fact]
    public void To_hex_writes_upper_case_pairs_and_round_trips_with_to_color()
    {
        var color = "#FF8000".ToColor();

        Assert.Equal("FF8000FF", color.ToHex(true));
        Assert.Equal("FF8000", new Color(1.2f, 0.5f, -1f).ToHex());
        Assert.Equal(color, ("#" + color.ToHex(true)).ToColor());
    }

    [Fact]
    public void Brightness_and_saturation_scale_in_hue_saturation_value_space()
    {
        var orange = new Color(1f, 0.5f, 0f);

        var darker = orange.ChangeBrightness(0.5f);
        // Pure orange has value 1, so removing its saturation leaves white, not a mid grey; the
        // second argument becomes the alpha.
        var grey = orange.ChangeSaturation(0f, 0.25f);

        Assert.Equal(0.5f, darker.r, 4);
        Assert.Equal(0.25f, darker.g, 4);
        Assert.Equal(1f, darker.a);
        Assert.Equal((1f, 1f, 1f, 0.25f), (grey.r, grey.g, grey.b, grey.a));
        Assert.Equal(0.3f, orange.SetAlpha(0.3f).a);
    }
}
