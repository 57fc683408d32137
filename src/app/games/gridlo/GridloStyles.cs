/*
 * Derives the round's text styles from one another and from the shared Styles.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The lettering of a round.</summary>
internal static class GridloStyles
{
    public static readonly TextStyle CellNumber = new() { Font = Font.ExtraBold, Size = 56, Color = Color.Hex(0x33177a) };
    /// <summary>
    /// Static fields are set in the order they stand, so CellNumber must come first.
    /// </summary>
    public static readonly TextStyle ReelNumber = CellNumber.Sized(68).Colored(Theme.Ink);
    public static readonly TextStyle GoldenNumber = Styles.Amount.Sized(62);
    public static readonly TextStyle Legend = Styles.Caption.Sized(24).Colored(Theme.Lilac);
}
