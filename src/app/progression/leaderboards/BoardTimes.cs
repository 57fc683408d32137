using System.Globalization;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>How the time left on a board, or the day it ended, is told.</summary>
public static class BoardTimes
{
    public const string RemainingPrefix = "Time Remaining: ";

    /// <summary>"2D : 5H : 13M", rounded up so that it reads zero only when the time is up.</summary>
    public static string Remaining(TimeSpan left)
    {
        var shown = TimeSpan.FromMinutes(Math.Ceiling(left.TotalMinutes));
        return $"{shown.Days}D : {shown.Hours}H : {shown.Minutes}M";
    }

    /// <summary>"Completed June 05, 2021".</summary>
    public static string Completed(string? serverDate, CultureInfo culture)
    {
        var day = ServerDates.Parse(serverDate) is { } end
            ? TimeZoneInfo.ConvertTimeFromUtc(end, Clock.Provider.LocalTimeZone)
            : DateTime.MinValue;
        return "Completed " + day.ToString("MMMM dd, yyyy", culture);
    }

    /// <summary>Shows the time left whenever its minute changes, and leaves the last text standing.</summary>
    public static IEnumerator ExpiryCountdown(string? serverEnd, Action<string> show)
    {
        var end = App.Instance.ToDeviceTime(serverEnd);
        while (end - Clock.UtcNow is { Ticks: > 0 } left)
        {
            show(Remaining(left));
            yield return Wait.RealSeconds(left.Seconds + 1);
        }
    }
}
