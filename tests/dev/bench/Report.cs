using System.Globalization;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>The lines in which a sitting tells the bench what it measured.</summary>
public static class Report
{
    public const string End = "done";

    private const string Now = "now", From = " from ";

    /// <summary>A figure, and what it came from when that differs from sitting to sitting.</summary>
    public static void Figure(string key, double value, string? source = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={value:0.###}{(source is null ? "" : From + source)}"));

    /// <summary>A time since the process began, which only whoever began it knows exactly.</summary>
    public static void Moment(string key) => Console.WriteLine($"{key}={Now}");

    /// <summary>A line for people, passed on as it is.</summary>
    public static void Remark(string text) => Console.WriteLine($"  {text}");

    /// <summary>The figure in a line that has just come; null for any other line.</summary>
    public static Reading? Read(string line, TimeSpan sinceStart) => line.Split('=', 2) switch
    {
        [var key, Now] => new(key, sinceStart.TotalMilliseconds),
        [var key, var text] when text.Split(From, 2) is [var number, .. var source]
            && double.TryParse(number, CultureInfo.InvariantCulture, out var value) => new(key, value, source.FirstOrDefault()),
        _ => null,
    };

    public sealed record Reading(string Key, double Value, string? Source = null);
}
