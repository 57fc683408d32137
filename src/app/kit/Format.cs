using System.Globalization;

namespace Corvane.GridloVantry.Kit;

/// <summary>How amounts and times are written on screen, the same on every device.</summary>
public static class Format
{
    private static readonly (long Unit, string Suffix)[] Magnitudes =
        [(1_000_000_000_000, "T"), (1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K")];

    /// <summary>"1,284,500".</summary>
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"1.28M": three digits at most, rounded down so that it never promises more than there is.</summary>
    public static string Compact(long value)
    {
        foreach (var (unit, suffix) in Magnitudes)
        {
            var scaled = (decimal)value / unit;
            if (Math.Abs(scaled) < 1)
                continue;

            var decimals = Math.Abs(scaled) switch { < 10 => 2, < 100 => 1, _ => 0 };
            return Math.Round(scaled, decimals, MidpointRounding.ToZero).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
        }

        return Number(value);
    }

    /// <summary>"04:12:09", or "2d 04:12:09" from a day up. Time that has run out reads as zero.</summary>
    public static string Countdown(TimeSpan left) =>
        (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString(left.Days > 0 ? @"d\d\ hh\:mm\:ss" : @"hh\:mm\:ss");

    /// <summary>"1st", "12th", "23rd".</summary>
    public static string Ordinal(long place) => Number(place) + (place % 100 / 10 == 1 ? 0 : place % 10) switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
