/*
 * Reduces a series to two nearest-rank figures, each one of the samples rather than an
 * interpolation; an empty series gives NaN for both.
 */
namespace NineMonths.Scenes.Benchmarks;

/// <summary>The median and 99th percentile of a series of per-frame figures.</summary>
internal readonly record struct Spread(double Median, double P99)
{
    public static Spread Of(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return new Spread(double.NaN, double.NaN);
        }
        var sorted = values.Order().ToArray();
        return new Spread(At(sorted, 0.5), At(sorted, 0.99));
    }

    /// <summary>
    /// With 10 values, 0.5 picks index 4 and 0.99 index 9.
    /// </summary>
    private static double At(double[] sorted, double fraction) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
