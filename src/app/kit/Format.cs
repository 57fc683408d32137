using System.Globalization;
using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Kit;

/// <summary>How amounts and times are written on screen.</summary>
public static class Format
{
    /// <summary>
    /// The device's own way of writing numbers and dates, which amounts on screen follow. Outside a world, as in the
    /// tables of a rule, there is no device, and numbers are written the same everywhere.
    /// </summary>
    public static CultureInfo DeviceCulture => World.CurrentOrNull is null ? CultureInfo.InvariantCulture : Device.Facts.Culture;

    /// <summary>Grouped thousands, no decimals, in the device's culture: "1,284,500", or "1.284.500" in German.</summary>
    public static string Number(long value) => value.ToString("N0", DeviceCulture);

    /// <summary>"05 : 09 : 30". Days are not shown.</summary>
    public static string TimeLeft(TimeSpan left) => $"{left.Hours:D2} : {left.Minutes:D2} : {left.Seconds:D2}";

    /// <summary>"31/12/2024" on every device, or null if the text is no date.</summary>
    public static string? Day(string? serverDate) =>
        DateTime.TryParse(serverDate, CultureInfo.InvariantCulture, out var date)
            ? date.ToString("dd'/'MM'/'yyyy", CultureInfo.InvariantCulture)
            : null;
}
