/*
 * Checks the character measures that headless layout takes from the embedded font, and that
 * unsuitable font data is refused. The tests share one _font, read from FontMetrics.Current when
 * the class is first used, and the first test pins it to EmbeddedFont.Metrics.
 */
using Engine.Rendering2D;

namespace Engine.Tests.Rendering2D;

public sealed class TrueTypeMetricsTests
{
    private static readonly IFontMetrics _font = FontMetrics.Current;

    [Fact]
    public void Headless_layout_measures_with_the_embedded_font_proportionally_and_with_its_vertical_measures()
    {
        Assert.Same(EmbeddedFont.Metrics, _font);
        Assert.True(TextLayout.Measure("MMMM", 40f).X > 2f * TextLayout.Measure("iiii", 40f).X);
        Assert.Equal(_font.Advance('A', 40f) * 2f, _font.Advance('A', 80f), 4);

        // The font's header: ascent 1901 and descent −483 font units, no line gap.
        Assert.Equal(40f * 1901f / 2384f, _font.Ascent(40f), 3);
        // Ascent and descent add up to 1901 + 483 = 2384 units, which scale to the font size, so
        // at 40 the ascent is about 31.9 and a line is 40 high.
        Assert.Equal(40f, _font.LineHeight(40f), 3);
        // The wider line, "Hi", sets the width, and two lines of 40 make the height.
        Assert.Equal(new System.Numerics.Vector2(_font.Advance('H', 40f) + _font.Advance('i', 40f), 80f), TextLayout.Measure("Hi\nH", 40f));
    }

    [Theory]
    [InlineData('Ж')]
    [InlineData('é')]
    [InlineData('ß')]
    public void Accented_and_cyrillic_letters_have_their_own_widths(char letter) =>
        Assert.NotEqual(_font.Advance('?', 40f), _font.Advance(letter, 40f));

    [Theory]
    [InlineData('中')]
    [InlineData('\t')]
    [InlineData('€')]
    public void A_character_the_font_is_not_drawn_with_measures_as_the_question_mark_it_is_drawn_as(char missing) =>
        Assert.Equal(_font.Advance('?', 40f), _font.Advance(missing, 40f));

    [Fact]
    public void A_cut_short_or_unsuitable_font_file_is_refused_as_bad_data()
    {
        var data = EmbeddedFont.Data.ToArray();

        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read(data.AsSpan(0, 400), EmbeddedFont.Characters));
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read(new byte[64], EmbeddedFont.Characters));
        // The font data is whole here, so the refusal comes from the character list.
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read(data, [65, 66]));
    }
}
