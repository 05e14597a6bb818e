/*
 * Checks that a generated part of a Markdown document can be rewritten without disturbing the text
 * around it. The output of each Replace call feeds the next, as repeated runs on one document
 * would.
 */
using Harness.Reporting;

namespace Harness.Tests;

public sealed class PerformanceDocumentTests
{
    private const string OthersSections = "# Performance\n\n## Engine frame\n\nOther command's table.\n";

    [Fact]
    public void The_first_rewrite_adds_the_part_at_the_end_and_later_ones_replace_only_it()
    {
        var first = PerformanceDocument.Replace(OthersSections, "## Measured\n\nold figures\n");
        // Text added after the end marker lies outside the generated part and must survive the
        // next rewrite.
        var handWritten = first + "\n### Notes written by hand\n\nKept.\n";

        var second = PerformanceDocument.Replace(handWritten, "## Measured\n\nnew figures\n");

        Assert.StartsWith(OthersSections.TrimEnd(), first, StringComparison.Ordinal);
        Assert.EndsWith(PerformanceDocument.End + "\n", first, StringComparison.Ordinal);
        Assert.DoesNotContain("old figures", second, StringComparison.Ordinal);
        Assert.Contains("new figures", second, StringComparison.Ordinal);
        Assert.Equal(handWritten.Replace("old figures", "new figures", StringComparison.Ordinal), second);
        // Writing the same figures again must change nothing, so blank lines cannot pile up.
        Assert.Equal(second, PerformanceDocument.Replace(second, "## Measured\n\nnew figures\n"));
    }
}
