/*
 * Plots the soak's census readings with ScottPlot and writes them as a PNG. Save groups the levels
 * by flow, draws each group's memory in MiB against its level number, and hands the same group to
 * AddTrend for the fitted line. Warm-up readings stay visible as points, but the trend line spans
 * only the levels after them.
 */
using MammothRun;
using Robustness.Soak;
using ScottPlot;

namespace Robustness.Report;

/// <summary>Draws managed memory at each level's start screen over the soak, one series a flow, with the warm-up marked and the fitted trend after it.</summary>
internal static class MemoryChart
{
    private const string FontName = "Mammoth Run Sans";
    private const double Mebibyte = 1024 * 1024;
    private static readonly string[] _colours = ["#4C9BE8", "#E8503A"];

    public static void Save(SoakResult aSoak, string aPath)
    {
        // The resolver list is shared by the whole process, so a second Save must not add another.
        if (!Fonts.FontResolvers.OfType<EmbeddedFontResolver>().Any())
        {
            Fonts.FontResolvers.Add(new EmbeddedFontResolver(FontName));
        }

        var plot = new Plot();
        plot.Font.Set(FontName);
        var flows = aSoak.Levels.GroupBy(static level => level.Flow).ToList();
        for (var i = 0; i < flows.Count; i++)
        {
            var levels = flows[i].ToList();
            // Colours wrap round, so a third flow would share the first one's.
            var colour = Color.FromHex(_colours[i % _colours.Length]);
            var points = plot.Add.Scatter(levels.Select(static l => (double)l.Number).ToArray(), levels.Select(static l => l.Census.Bytes / Mebibyte).ToArray(), colour);
            points.LegendText = $"{flows[i].Key} flow";
            points.LineWidth = 1;
            points.MarkerSize = 3;
            AddTrend(plot, levels, colour);
        }

        var warmUp = plot.Add.VerticalLine(SoakRun.WarmUpLevels + 0.5);
        warmUp.LinePattern = LinePattern.Dashed;
        warmUp.Color = Colors.Gray;
        warmUp.LegendText = "end of warm-up";
        // The highest reading sits at 80% of the height; Max throws on a soak with no levels.
        plot.Axes.SetLimitsY(0, aSoak.Levels.Max(static level => level.Census.Bytes) / Mebibyte * 1.25);
        plot.ShowLegend(Edge.Bottom);
        plot.Title($"Managed memory at each level's start, {aSoak.Levels.Count} levels (seed {aSoak.Seed})");
        plot.XLabel("Level played in the flow's session");
        plot.YLabel("MiB after a full collection");
        plot.SavePng(aPath, 1200, 640);
    }

    private static void AddTrend(Plot aPlot, List<SoakLevel> aLevels, Color aColour)
    {
        var after = aLevels.Skip(SoakRun.WarmUpLevels).ToList();
        // A line needs two points, and Average would throw on none.
        if (after.Count < 2)
        {
            return;
        }

        var slope = SoakRun.GrowthPerLevel(aLevels);
        var meanX = after.Average(static l => (double)l.Number);
        var meanY = after.Average(static l => (double)l.Census.Bytes);
        double[] xs = [after[0].Number, after[^1].Number];
        // The line passes through the mean point, so its two ends suffice: with a slope of 1024, a
        // level 512 past the mean lies 0.5 MiB above it.
        var line = aPlot.Add.Scatter(xs, xs.Select(x => (meanY + (slope * (x - meanX))) / Mebibyte).ToArray(), aColour.Darken(0.4));
        line.LineWidth = 3;
        line.MarkerSize = 0;
        line.LegendText = $"growth after warm-up, within each level's visits: {slope:+0;-0;0} bytes a level";
    }
}
