/*
 * Sorts samples' figures to find their middle.
 */
namespace Quvelo.Benchmarks;

internal static class Statistics
{
    /// <summary>
    /// Of four samples, gives the third smallest; an empty list throws.
    /// </summary>
    public static double Median<TSample>(this IReadOnlyList<TSample> samples, Func<TSample, double> value) =>
        samples.Select(value).Order().ElementAt(samples.Count / 2);
}
