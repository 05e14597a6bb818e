/*
 * Turns a finished FunnelReport into one string: a session line, a table with one row per level
 * and a total row, then the ads shown before any level start and the looks bought. Format first
 * turns each row into an array of cell texts, measures those arrays for the column widths, and
 * only then writes, since padding needs the widest cell of a column. Numbers are formatted with
 * the invariant culture and lines end in '\n', so the text does not vary with the machine's locale
 * or platform.
 */
using System.Globalization;
using System.Text;

namespace Vornex;

/// <summary>The funnel as an aligned plain-text table, with a total row.</summary>
public static class FunnelTable
{
    /// <summary>
    /// Cells are matched to these headers by position alone, so a column added or moved here needs
    /// the same change in Cells.
    /// </summary>
    private static readonly string[] _headers = ["Level", "Starts", "Completed", "Failed", "Skipped", "Restarts", "Quits", "Completed %", "Rewarded ads", "Interstitials"];

    public static string Format(FunnelReport aReport)
    {
        var rows = aReport.Rows.Select(Cells).ToList();
        // Being a FunnelRow itself, the total derives its percentage from the summed counts, not
        // from an average of the rows: 5 of 10 and 30 of 30 give 35 of 40, 87.5, not 75.
        var total = new FunnelRow(
            "Total",
            aReport.Rows.Sum(r => r.Starts),
            aReport.Rows.Sum(r => r.Completions),
            aReport.Rows.Sum(r => r.Failures),
            aReport.Rows.Sum(r => r.Skips),
            aReport.Rows.Sum(r => r.Restarts),
            aReport.Rows.Sum(r => r.Quits),
            aReport.Rows.Sum(r => r.RewardedAds),
            aReport.Rows.Sum(r => r.Interstitials));
        // The total's cells are measured too, as a sum can be wider than any single row's figure;
        // they also keep Max from running on an empty sequence when the report has no levels.
        var widths = _headers.Select((h, i) => Math.Max(h.Length, rows.Append(Cells(total)).Max(r => r[i].Length))).ToArray();

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Level funnel of {aReport.Sessions} session(s)").Append('\n');
        AppendLine(text, _headers, widths);
        AppendLine(text, [.. widths.Select(w => new string('-', w))], widths);
        foreach (var row in rows)
        {
            AppendLine(text, row, widths);
        }

        AppendLine(text, [.. widths.Select(w => new string('-', w))], widths);
        AppendLine(text, Cells(total), widths);
        if (aReport.AdsOutsideLevels > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"Ads shown before any level start: {aReport.AdsOutsideLevels}").Append('\n');
        }

        var bought = aReport.LooksBought.Sum(static look => look.Count);
        text.Append(CultureInfo.InvariantCulture, $"Looks bought: {bought}");
        if (bought > 0)
        {
            text.Append(" (").AppendJoin(", ", aReport.LooksBought.Select(static look => string.Create(CultureInfo.InvariantCulture, $"{look.Look} {look.Count}"))).Append(')');
        }

        text.Append('\n');
        return text.ToString();
    }

    private static string[] Cells(FunnelRow aRow) =>
    [
        aRow.Level,
        Number(aRow.Starts),
        Number(aRow.Completions),
        Number(aRow.Failures),
        Number(aRow.Skips),
        Number(aRow.Restarts),
        Number(aRow.Quits),
        aRow.CompletionPercent.ToString("0.0", CultureInfo.InvariantCulture),
        Number(aRow.RewardedAds),
        Number(aRow.Interstitials),
    ];

    private static string Number(int aValue) => aValue.ToString(CultureInfo.InvariantCulture);

    // The level name reads from the left, the figures line up on the right.
    private static void AppendLine(StringBuilder aText, string[] aCells, int[] aWidths)
    {
        // Each column after the first adds a two-space gap outside its width, so neighbouring
        // cells never touch.
        for (var i = 0; i < aCells.Length; i++)
        {
            aText.Append(i == 0 ? aCells[i].PadRight(aWidths[i]) : "  " + aCells[i].PadLeft(aWidths[i]));
        }

        aText.Append('\n');
    }
}
