namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>Order statistics, by nearest rank.</summary>
public static class Samples
{
    public static double Median(this IReadOnlyCollection<double> samples) => samples.Percentile(50);

    public static double Percentile(this IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt(Rank(samples.Count, percent));

    /// <summary>The sample whose figure is the median, so that what goes with it can be told too.</summary>
    public static T MedianBy<T>(this IReadOnlyCollection<T> samples, Func<T, double> figure) =>
        samples.OrderBy(figure).ElementAt(Rank(samples.Count, 50));

    private static int Rank(int count, int percent) => (count * percent + 99) / 100 - 1;
}
