using Corvane.GridloVantry.Kit;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>
/// The look of the sheets that the device and other apps lay over the game: pale and plain on purpose, being theirs and
/// not the game's, so that a player can tell a store's or a login's question from the game's own.
/// </summary>
internal static class SystemSheet
{
    public static readonly Color Paper = Color.Hex(0xf7f6fb), Ink = Color.Hex(0x211c33), Grey = Ink.WithAlpha(0.1f);

    public static TextStyle Text { get; } = TextStyle.Default.Colored(Ink);

    public static TextStyle Faint { get; } = Text.Sized(28).Colored(Ink.WithAlpha(0.65f));

    /// <summary>Frosts the whole root, as the device does behind its sheets, and lays on it a card that rises into place.</summary>
    public static Node Open(Node root, string heading, float width, float height)
    {
        root.AddFill("Shade", Color.Hex(0xd8d0f0).WithAlpha(0.1f)).Blocking().Stretch();
        var sheet = root.Child("Sheet").Sized(width, height).At(0, -120).Faded(0);
        sheet.MoveYTo(0, 0.25f).With(Ease.OutCubic);
        sheet.FadeTo(1, 0.15f);
        sheet.AddImage("Shadow", Surfaces.Shadow(40, 22)).Tinted(Color.Black.WithAlpha(0.45f)).Stretch(-6, 4, -6, -22);
        var card = sheet.AddImage("Card", Surfaces.Box(40)).Tinted(Paper).Stretch().Node;

        card.AddLabel("Heading", heading, Faint.Left).Sized(width - 100, 50).At(0, height / 2 - 52);
        card.AddFill("Rule", Ink.WithAlpha(0.12f)).Sized(width, 2).At(0, height / 2 - 96);
        return card;
    }

    public static void AddChoice(Node card, string name, float x, float y, Color face, Color lettering, Action chosen) =>
        card.AddImage(name, Surfaces.Box(Surfaces.Round)).Tinted(face).Sized(416, 92).At(x, y)
            .AsButton(chosen)
            .AddLabel("Text", name, Text.Sized(36).Colored(lettering)).Stretch();
}
