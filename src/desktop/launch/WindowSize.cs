/*
 * Holds a window size and reads it from the command line. The option's parser calls Parse, which
 * checks each side with Within and gives null for anything unusable.
 */
using System.CommandLine;
using System.Globalization;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>A window's width and height, written "1280x720".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);
    public static readonly WindowSize Smallest = new(480, 270);
    private static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>
    /// Needs exactly two parts, each within its own limits: "1280X720" passes, but "1280x720x1" has
    /// three parts and "320x200" is below the least width of 480.
    /// </summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && Within(across, Smallest.Width, Largest.Width) is { } width
        && Within(down, Smallest.Height, Largest.Height) is { } height
            ? new WindowSize(width, height)
            : null;

    /// <summary>The "--size" option, the same for the game and the developer tools.</summary>
    public static Option<WindowSize> CreateOption() => new("--size")
    {
        Description = "The window's size.",
        HelpName = "WxH",
        DefaultValueFactory = _ => Default,
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (Parse(text) is { } size)
                return size;

            // The error makes CommandLine.Run stop before any action, so the size returned next
            // opens no window.
            result.AddError($"'{text}' is not a size from {Smallest} to {Largest}.");
            return Default;
        },
    };

    /// <summary>
    /// Replaces the record's generated text, so sizes in the error message read as the player would
    /// type them.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";

    /// <summary>
    /// Only digits are taken, so signs, spaces and separators give null, as does a number too big
    /// for an int. Both limits are allowed values.
    /// </summary>
    private static int? Within(string text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : null;
}
