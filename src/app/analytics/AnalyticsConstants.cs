namespace Corvane.GridloVantry.Analytics;

/// <summary>Words that many events share.</summary>
public static class AnalyticsConstants
{
    public const string COINS = "coins";

    /// <summary>What a field or a key holds when it has nothing to say.</summary>
    public const string None = "-";
}
