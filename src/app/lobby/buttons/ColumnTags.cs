namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The decorations that an event column asks for.</summary>
/// <param name="Background">A skin of the event's column background.</param>
public sealed record ColumnTags(
    bool Intro = false,
    bool Character = false,
    bool LeftSide = false,
    bool RightSide = false,
    bool LargeSquare = false,
    string? Background = null)
{
    /// <summary>Reads tags parted by blanks. One that is not known names the background, as it is written.</summary>
    public static ColumnTags Parse(string midgroundImg) =>
        midgroundImg.Split(' ').Aggregate(new ColumnTags(), (tags, tag) => tag.ToLowerInvariant() switch
        {
            "intro" => tags with { Intro = true },
            "character" => tags with { Character = true, LeftSide = false },
            "leftside" => tags with { LeftSide = true },
            "rightside" => tags with { RightSide = true },
            "largesquare" => tags with { LargeSquare = true },
            "na" or "none" or "" => tags,
            _ => tags with { Background = tag },
        });
}
