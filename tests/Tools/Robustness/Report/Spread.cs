/*
 * Sorts a copy of the sample once, then reads three quantiles from it by linear interpolation
 * between neighbouring ranks.
 */
namespace Robustness.Report;

/// <summary>The median and the interquartile range of a sample, as the report quotes figures.</summary>
internal readonly record struct Spread(double Median, double Lower, double Upper)
{
    public static Spread Of(IEnumerable<double> aValues)
    {
        var sorted = aValues.Order().ToArray();
        // An empty sample yields three zeros; Quantile would index at -1.
        return sorted.Length == 0 ? default : new Spread(Quantile(sorted, 0.5), Quantile(sorted, 0.25), Quantile(sorted, 0.75));
    }

    private static double Quantile(double[] aSorted, double aFraction)
    {
        // Four values at 0.25 give position 0.75, three quarters from first to second.
        var position = aFraction * (aSorted.Length - 1);
        var below = (int)Math.Floor(position);
        // A single value has no upper neighbour, so it serves as both.
        var above = Math.Min(below + 1, aSorted.Length - 1);
        return aSorted[below] + ((position - below) * (aSorted[above] - aSorted[below]));
    }
}
