namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>Order statistics, by nearest rank.</summary>
public static class Samples
{
    public static double Median(this IReadOnlyCollection<double> samples) => samples.Percentile(50);

    public static double Percentile(this IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt((samples.Count * percent + 99) / 100 - 1);
}
