/*
 * Draws a funnel report as a PNG bar chart in which each row of the report becomes a group of
 * adjacent bars, one per entry of the series table. That table drives the bars, the legend and the
 * spacing of the groups, so a new series needs only a new entry there. Save adds the font resolver
 * to the chart library's shared list if it is not there yet, then builds a new plot on each call.
 */
using ScottPlot;
using Vornex;

namespace MammothRun;

/// <summary>Draws the level funnel as grouped bars per level: starts, completions, failures, skips, restarts, quits and ads watched.</summary>
internal static class FunnelChart
{
    private const string _fontName = "Mammoth Run Sans";
    private const int _width = 1200;
    private const int _height = 640;

    /// <summary>
    /// The order here is the order of the bars within a group and of the legend.
    /// </summary>
    private static readonly (string Name, string Hex, Func<FunnelRow, int> Value)[] _series =
    [
        ("Starts", "#4C9BE8", r => r.Starts),
        ("Completed", "#4CBB5A", r => r.Completions),
        ("Failed", "#E8503A", r => r.Failures),
        ("Skipped", "#F08A24", r => r.Skips),
        ("Restarts", "#8A9AA8", r => r.Restarts),
        ("Quits", "#4A4F57", r => r.Quits),
        ("Rewarded ads", "#F2C230", r => r.RewardedAds),
        ("Interstitials", "#9B6FD6", r => r.Interstitials),
    ];

    /// <summary>Writes the chart of <paramref name="aReport"/> as a PNG at <paramref name="aPath"/>.</summary>
    public static void Save(FunnelReport aReport, string aPath)
    {
        // The game's own font, so the chart looks the same on a machine without system fonts.
        if (!Fonts.FontResolvers.OfType<EmbeddedFontResolver>().Any())
        {
            Fonts.FontResolvers.Add(new EmbeddedFontResolver(_fontName));
        }

        var plot = new Plot();
        plot.Font.Set(_fontName);

        // One slot more than there are series leaves a gap between groups: with 8 series, the
        // second level's bars start at 9.
        var group = _series.Length + 1;
        var bars = new List<Bar>();
        for (var level = 0; level < aReport.Rows.Count; level++)
        {
            for (var s = 0; s < _series.Length; s++)
            {
                bars.Add(new Bar { Position = (level * group) + s, Value = _series[s].Value(aReport.Rows[level]), FillColor = Color.FromHex(_series[s].Hex) });
            }
        }

        plot.Add.Bars(bars);
        foreach (var (name, hex, _) in _series)
        {
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = name, FillColor = Color.FromHex(hex) });
        }

        // Puts each label under the middle of its group: with 8 series the first two centres are
        // 3.5 and 12.5.
        var centres = aReport.Rows.Select((_, i) => (i * group) + ((_series.Length - 1) / 2d)).ToArray();
        plot.Axes.Bottom.SetTicks(centres, [.. aReport.Rows.Select(r => r.Level)]);
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
        plot.Axes.Margins(bottom: 0);
        plot.Grid.XAxisStyle.MajorLineStyle.Width = 0;
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // Leaves a tenth of headroom, so a highest bar of 50 gives a top of 55; the floor of 1
        // keeps the axis from having no height when the counts are all 0.
        plot.Axes.SetLimitsY(0, Math.Max(1, bars.Max(b => b.Value)) * 1.1);
        plot.ShowLegend(Edge.Bottom);
        plot.Title($"Level funnel of {aReport.Sessions} session(s)");
        plot.XLabel("Level");
        plot.YLabel("Count");
        plot.SavePng(aPath, _width, _height);
    }
}
