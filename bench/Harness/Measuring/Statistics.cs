namespace Harness.Measuring;

/// <summary>Nearest-rank percentiles, and a figure over several runs as its median and its lowest and highest run.</summary>
internal static class Statistics
{
    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    public static Spread Over(IEnumerable<double> runs)
    {
        var all = runs.ToArray();
        return new Spread(Median(all), all.Length == 0 ? double.NaN : all.Min(), all.Length == 0 ? double.NaN : all.Max(), all);
    }
}

/// <summary>A figure measured in several runs: the median run, the lowest and the highest, and every run.</summary>
internal sealed record Spread(double Median, double Min, double Max, double[] Runs);
