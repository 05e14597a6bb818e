using System.Globalization;
using Harness.Measuring;
using MammothRun;
using ScottPlot;

namespace Harness.Reporting;

/// <summary>The report's charts, as PNG files.</summary>
internal static class Charts
{
    private const string FontName = "Mammoth Run Sans";
    private const int Width = 1000;
    private const int Height = 520;

    /// <summary>Frame time over a whole run, split into its parts, with the target drawn across.</summary>
    public static void FrameTimes(FrameSeries frames, string title, string path)
    {
        // A few frames of one-off work (a level loading, a screen opening) would flatten the rest, so the scale stops above them.
        var top = Math.Max(1d, Statistics.Percentile(frames.Total, 0.99) * 1.5);
        var clipped = frames.Total.Count(value => value > top);
        var plot = NewPlot(clipped == 0 ? title : string.Create(CultureInfo.InvariantCulture, $"{title}\n{clipped} frames above {top:F2} ms run off the top"));
        var seconds = Enumerable.Range(0, frames.Total.Length).Select(static i => i / 60d).ToArray();
        foreach (var (name, values, hex) in new[]
        {
            ("Whole frame", frames.Total, "#222222"),
            ("Logic", frames.Logic, "#4C9BE8"),
            ("Physics", frames.Physics, "#E8503A"),
            ("Draw-list building", frames.DrawList, "#4CBB5A"),
        })
        {
            var line = plot.Add.Scatter(seconds, values);
            line.LegendText = name;
            line.MarkerSize = 0;
            line.LineWidth = 1;
            line.Color = Color.FromHex(hex);
        }

        Target(plot, 0.5, "target 0.5 ms (median)");
        plot.XLabel("Game time since the first steady frame (s)");
        plot.YLabel("Milliseconds");
        plot.Axes.SetLimitsY(0, top);
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>One bar per figure at its median run, with a dot for every run, and the target drawn across.</summary>
    public static void Bars(IReadOnlyList<(string Label, Spread Figure)> figures, string title, string unit, double? target, string path)
    {
        var plot = NewPlot(title);
        plot.Add.Bars(figures.Select(static (f, i) => new Bar { Position = i, Value = f.Figure.Median, FillColor = Color.FromHex("#4C9BE8") }).ToList());
        for (var i = 0; i < figures.Count; i++)
        {
            var runs = figures[i].Figure.Runs;
            var dots = plot.Add.Scatter(Enumerable.Repeat((double)i, runs.Length).ToArray(), runs);
            dots.LineWidth = 0;
            dots.MarkerSize = 6;
            dots.Color = Color.FromHex("#222222");
        }

        if (target is { } value)
        {
            Target(plot, value, $"target {value:0.###} {unit}");
            plot.ShowLegend(Edge.Bottom);
        }

        plot.Axes.Bottom.SetTicks([.. figures.Select(static (_, i) => (double)i)], [.. figures.Select(static f => f.Label)]);
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
        plot.Grid.XAxisStyle.MajorLineStyle.Width = 0;
        var highest = figures.SelectMany(static f => f.Figure.Runs).DefaultIfEmpty(1d).Max();
        plot.Axes.SetLimitsY(0, Math.Max(highest, target ?? 0d) * 1.15);
        plot.YLabel(unit);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>How many frames took each whole millisecond, counted on a logarithmic scale so a single slow frame still shows.</summary>
    public static void Histogram(double[] frameTimes, string title, double target, string path)
    {
        var plot = NewPlot(title);
        var bins = (int)Math.Ceiling(Math.Max(frameTimes.DefaultIfEmpty(1d).Max(), target)) + 1;
        var counts = new int[bins];
        foreach (var time in frameTimes)
        {
            counts[(int)time]++;
        }

        plot.Add.Bars(counts.Select(static (count, ms) => new Bar { Position = ms + 0.5, Value = count == 0 ? 0d : Math.Log10(count) + 1d, Size = 0.9, FillColor = Color.FromHex("#4C9BE8") }).ToList());
        var line = plot.Add.VerticalLine(target);
        line.LegendText = $"target: no frame over {target:0} ms";
        line.LinePattern = LinePattern.Dashed;
        line.Color = Color.FromHex("#B03030");
        plot.ShowLegend(Edge.Bottom);
        plot.Axes.Left.SetTicks([1d, 2d, 3d, 4d, 5d], ["1", "10", "100", "1,000", "10,000"]);
        plot.Axes.SetLimits(0, bins, 0, 5);
        plot.XLabel("Frame time (ms, one bar per millisecond)");
        plot.YLabel("Frames");
        plot.SavePng(path, Width, Height);
    }

    private static Plot NewPlot(string title)
    {
        // The game's own font, so the charts look the same on a machine without system fonts.
        if (!Fonts.FontResolvers.OfType<EmbeddedFontResolver>().Any())
        {
            Fonts.FontResolvers.Add(new EmbeddedFontResolver(FontName));
        }

        var plot = new Plot();
        plot.Font.Set(FontName);
        plot.Title(title);
        return plot;
    }

    private static void Target(Plot plot, double value, string label)
    {
        var line = plot.Add.HorizontalLine(value);
        line.LinePattern = LinePattern.Dashed;
        line.Color = Color.FromHex("#B03030");
        line.LegendText = label;
    }
}
