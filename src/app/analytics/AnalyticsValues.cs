using System.Globalization;

namespace Corvane.GridloVantry.Analytics;

/// <summary>Reads numbers and dates that arrive as text, which the server writes alike for every device.</summary>
public static class AnalyticsValues
{
    private const NumberStyles PriceStyles =
        NumberStyles.AllowCurrencySymbol | NumberStyles.AllowThousands | NumberStyles.AllowDecimalPoint;

    private static readonly NumberFormatInfo Dollars = NumberFormatInfo.ReadOnly(new NumberFormatInfo { CurrencySymbol = "$" });

    /// <summary>A dollar price in whole cents, halves to even; 0 when it is not a price.</summary>
    public static float Revenue(string? price) =>
        decimal.TryParse(price, PriceStyles, Dollars, out var dollars)
            ? (float)Math.Round(dollars, 2, MidpointRounding.ToEven)
            : 0;

    /// <summary>An amount that either a game page or this device wrote; 0 when it is not a number.</summary>
    public static double Amount(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
        || double.TryParse(text, CultureInfo.CurrentCulture, out amount)
            ? amount
            : 0;

    /// <summary>A date without a zone counts as the device's local time.</summary>
    public static DateTimeOffset? Date(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;
}
