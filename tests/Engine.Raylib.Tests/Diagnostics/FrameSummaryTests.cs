/*
 * Checks that the narrow column form of a frame summary loses none of the figures in its one-line
 * form.
 */
using System.Globalization;

namespace Engine.Raylib.Tests.Diagnostics;

public sealed class FrameSummaryTests
{
    // Large figures, so the widest lines the corner can be asked to hold.
    private static readonly FrameSummary _summary = new(120, 123.456d, 987.654d, 12.345d, 456.789d, 23.456d, 345.678d, 1234, 1234567);

    [Fact]
    public void The_column_holds_every_figure_of_the_line_on_short_lines()
    {
        var column = _summary.ToColumn().Split('\n');
        // Splitting at spaces, commas and semicolons and keeping what parses as a number drops
        // labels and units.
        var figures = _summary.ToString().Split([' ', ',', ';'], StringSplitOptions.RemoveEmptyEntries)
            .Where(static word => double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

        // A figure must appear as a whole word, so 12 is not found inside 1234.
        Assert.All(figures, figure => Assert.Contains(column, line => line.Split(' ').Contains(figure)));
        Assert.All(column, static line => Assert.True(line.Length <= 15, $"'{line}' is too wide for the corner."));
    }
}
