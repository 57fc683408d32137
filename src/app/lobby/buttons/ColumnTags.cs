namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The decorations that an event column asks for.</summary>
/// <param name="Background">A skin of the event's column background.</param>
public sealed record ColumnTags(
    bool Intro = false,
    bool IsCharacter = false,
    bool LeftSide = false,
    bool RightSide = false,
    bool LargeSquare = false,
    string? Background = null)
{
    public const string INTRO_COLUMN = "intro";
    private const string CHARACTER_COLUMN = "character";
    private const string LEFT_SIDE_COLUMN = "leftside";
    private const string RIGHT_SIDE_COLUMN = "rightside";
    private const string LARGE_SQUARE_COLUMN = "largesquare";

    /// <summary>Reads tags parted by blanks. One that is not known names the background, as it is written.</summary>
    public static ColumnTags Parse(string? midgroundImg) =>
        (midgroundImg ?? "").Split(' ').Aggregate(new ColumnTags(), (tags, tag) => tag.ToLowerInvariant() switch
        {
            INTRO_COLUMN => tags with { Intro = true },
            CHARACTER_COLUMN => tags with { IsCharacter = true, LeftSide = false },
            LEFT_SIDE_COLUMN => tags with { LeftSide = true },
            RIGHT_SIDE_COLUMN => tags with { RightSide = true },
            LARGE_SQUARE_COLUMN => tags with { LargeSquare = true },
            "na" or "none" or "" => tags,
            _ => tags with { Background = tag },
        });
}
