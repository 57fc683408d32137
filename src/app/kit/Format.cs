using System.Globalization;

namespace Corvane.GridloVantry.Kit;

/// <summary>How amounts and times are written on screen, the same on every device.</summary>
public static class Format
{
    /// <summary>"1,284,500".</summary>
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"05 : 09 : 30". Days are not shown.</summary>
    public static string TimeLeft(TimeSpan left) => $"{left.Hours:D2} : {left.Minutes:D2} : {left.Seconds:D2}";

    /// <summary>"31/12/2024", or null if the text is no date.</summary>
    public static string? Day(string? serverDate) =>
        DateTime.TryParse(serverDate, CultureInfo.InvariantCulture, out var date)
            ? date.ToString("dd'/'MM'/'yyyy", CultureInfo.InvariantCulture)
            : null;
}
