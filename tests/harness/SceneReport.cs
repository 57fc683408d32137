/*
 * Builds the text of a failure from the driver's world, pressable nodes, texts and last log
 * entries, with List and Line keeping each part short.
 */
namespace Corvane.GridloVantry.Harness;

/// <summary>What a failed test tells about the moment of its failure.</summary>
internal static class SceneReport
{
    private const int MostItems = 60;
    private const int LogLines = 12;
    private const int LongestLine = 300;

    public static string Describe(Driver driver) => $"""
        At {driver.World.Time.Game:0.00} s of game time{StateOf(driver.World)}.
        Can be pressed: {List(driver.Pressables().Select(target => $"{target.Node.Parent?.Name}/{target.Node.Name}"))}
        Texts, topmost first: {List(Looking.Texts(driver.Root).Reverse().Select(text => $"\"{text}\""))}
        The log ends:{string.Concat(driver.Logs.TakeLast(LogLines).Select(entry => $"\n  [{entry.Kind}] {Line(entry.Message)}"))}
        """;

    private static string StateOf(World world) => world.HasQuit ? ", after the app quit" : world.IsPaused ? ", paused" : "";

    /// <summary>
    /// Repeats go before the limit applies, so sixty equal labels take up one place.
    /// </summary>
    private static string List(IEnumerable<string> items) => string.Join(", ", items.Distinct().Take(MostItems).Select(Line));

    /// <summary>
    /// A text of 500 characters keeps its first 300 plus the dots, and line breaks become spaces.
    /// </summary>
    private static string Line(string text) =>
        (text.Length > LongestLine ? text[..LongestLine] + "..." : text).ReplaceLineEndings(" ");
}
