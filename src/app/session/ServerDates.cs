using System.Globalization;

namespace Corvane.GridloVantry.Session;

/// <summary>Reads the dates that the server sends as text. Each result is in UTC, or null if the text is no date.</summary>
public static class ServerDates
{
    /// <summary>A date without a zone counts as the device's local time.</summary>
    public static DateTime? Parse(string? text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date))
            return null;
        return date.Kind == DateTimeKind.Utc ? date : Earlier(date, Clock.Provider.LocalTimeZone.GetUtcOffset(date));
    }

    /// <param name="difference">The server's clock minus the device's.</param>
    public static DateTime? ToDeviceClock(string? text, TimeSpan difference) =>
        Parse(text) is { } date ? Earlier(date, difference) : null;

    /// <summary>The server's own time in a user record, whose last three characters give way to "Z".</summary>
    public static DateTime? ParseTimeNow(string? text) => text is { Length: > 3 } ? Parse(text[..^3] + "Z") : null;

    // "Never" and "always" are sent as the ends of the calendar, where plain subtraction would throw.
    private static DateTime Earlier(DateTime date, TimeSpan by) =>
        new(Math.Clamp(date.Ticks - by.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
}
