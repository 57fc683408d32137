using System.Globalization;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>The lines in which a sitting tells the bench what it measured.</summary>
public static class Report
{
    public const string End = "done";

    private const string Now = "now";

    public static void Figure(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={value:0.###}"));

    /// <summary>A time since the process began, which only whoever began it knows exactly.</summary>
    public static void Moment(string key) => Console.WriteLine($"{key}={Now}");

    /// <summary>A line for people, passed on as it is.</summary>
    public static void Remark(string text) => Console.WriteLine($"  {text}");

    /// <summary>The figure in a line that has just come; null for any other line.</summary>
    public static (string Key, double Value)? Read(string line, TimeSpan sinceStart) => line.Split('=') switch
    {
        [var key, Now] => (key, sinceStart.TotalMilliseconds),
        [var key, var text] when double.TryParse(text, CultureInfo.InvariantCulture, out var value) => (key, value),
        _ => null,
    };
}
