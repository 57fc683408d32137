namespace Corvane.GridloVantry.Kit;

/// <summary>The game's text styles. Derive from them rather than from scratch: <c>Styles.Body.Sized(30).Left</c>.</summary>
public static class Styles
{
    /// <summary>Heavy white type in a dark outline: names, short labels, numbers that are not coins.</summary>
    public static readonly TextStyle Heading =
        new TextStyle { Font = Font.ExtraBold, Size = 44, MinSize = 22 }.Outlined(Theme.Ink);

    public static readonly TextStyle Caption = Heading.Sized(26);

    /// <summary>Coins.</summary>
    public static readonly TextStyle Amount = Heading with { Gradient = Theme.GoldText.Stops };

    /// <summary>Coins where room is short.</summary>
    public static readonly TextStyle NarrowAmount = Amount with { Font = Font.Condensed, Size = 48 };

    /// <summary>The slanted gold shout of offers and game titles.</summary>
    public static readonly TextStyle Title = Amount with { Font = Font.CondensedItalic, Size = 68, LineHeight = 1.1f };

    public static readonly TextStyle Subtitle = Title.Colored(Color.White).Sized(52);

    /// <summary>Running text; it wraps.</summary>
    public static readonly TextStyle Body =
        new() { Size = 36, MinSize = 22, Color = Theme.Mist, Wrap = true, LineHeight = 1.35f };

    /// <summary>A short message in heavy type, as a dialog tells it: what went wrong, what is new.</summary>
    public static readonly TextStyle Message = Heading with { Size = 40, Wrap = true, LineHeight = 1.28f };

    /// <summary>Small print.</summary>
    public static readonly TextStyle Note = Body.Sized(26).Colored(Theme.Lilac);

    /// <summary>White type outlined in the dark of the glossy face it lies on.</summary>
    public static TextStyle On(Tone tone, float size) => Heading.Sized(size).Outlined(tone.Edge);
}
