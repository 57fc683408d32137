using System.Text.Json;
using Corvane.GridloVantry.Desktop.Standins;

namespace Corvane.GridloVantry.Harness;

/// <summary>Reads back what the app told the reporting services.</summary>
public static class RecordedCalls
{
    /// <summary>
    /// One line a call, oldest first: the service, the call and its values, with tables as key=value pairs. For example
    /// <c>adjust track gplevl|user_id=u1&amp;name=5</c>.
    /// </summary>
    public static List<string> Reported(this Driver driver)
    {
        driver.World.Services.Find<AnalyticsJournal>()?.Flush();
        var path = Path.Combine(driver.DataFolder, AnalyticsJournal.FileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(Describe)] : [];
    }

    /// <summary>The calls that <paramref name="action"/> makes.</summary>
    public static List<string> ReportedBy(this Driver driver, Action action)
    {
        var before = driver.Reported().Count;
        action();
        return driver.Reported()[before..];
    }

    private static string Describe(string line)
    {
        using var call = JsonDocument.Parse(line);
        var values = call.RootElement.EnumerateObject().Skip(1).Select(property => Describe(property.Value)).ToList();
        return $"{values[0]} {values[1]} {string.Join('|', values[2..])}".TrimEnd();
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => string.Join('&', value.EnumerateObject().Select(pair => $"{pair.Name}={Describe(pair.Value)}")),
        JsonValueKind.Null => "null",
        _ => value.ToString(),
    };
}
