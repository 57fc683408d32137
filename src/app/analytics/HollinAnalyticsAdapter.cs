namespace Corvane.GridloVantry.Analytics;

/// <summary>Spells extension data the way the publisher's reports read it: flags as 1 and 0, blanks as a dash.</summary>
public static class HollinAnalyticsAdapter
{
    public static OrderedDictionary<string, string?> FormatExtData(IReadOnlyDictionary<string, object?>? extData) =>
        new(extData?.Select(pair => KeyValuePair.Create(pair.Key, Format(pair.Value))) ?? []);

    private static string? Format(object? value) => value switch
    {
        null or "" => AnalyticsConstants.None,
        true or "True" => "1",
        false or "False" => "0",
        _ => value.ToString(),
    };
}
