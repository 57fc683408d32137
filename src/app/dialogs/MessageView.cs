namespace Corvane.GridloVantry.Dialogs;

/// <summary>
/// Base of the views that tell the player something beside a picture, over one button. The box fits its words: as narrow
/// as a short message allows and as tall as a long one needs, up to what every screen shows at full size.
/// </summary>
public abstract class MessageView : FramedDialogView
{
    public const float MinTextWidth = 440, MaxTextWidth = 720, MaxHeight = 940;

    // From the panel's sides, and the gap between the picture and the words.
    private const float Side = 70, Gap = 60;

    // The title's pill hangs over the top; the button sits in the foot.
    private const float UnderTitle = 100, OverButton = 200;

    private readonly float cardSide;
    private Vector2 footer;

    protected MessageView(Node root, string title, float cardSide, Gradient tint)
        : base(root, title, width: 1240, height: 680, closable: false)
    {
        this.cardSide = cardSide;
        Card = Panel.AddCard("Card", cardSide, cardSide, tint);
        Column = Panel.Child("Message");
        Body = Column.AddLabel("Body", "", Styles.Message);
        Fit();
    }

    public Label Body { get; }

    /// <summary>The words' column, with room at its foot for what a view adds under them.</summary>
    protected Node Column { get; }

    protected Node Card { get; }

    /// <summary>Keeps room of this size at the foot of the column, under the words; the column widens to it if need be.</summary>
    protected void KeepFooter(Vector2 size) => footer = size;

    /// <summary>Sizes the box to the title and the words as they now are.</summary>
    public void Fit()
    {
        var textWidth = Math.Max(BalancedWidth(), MathF.Ceiling(footer.X));
        var content = Math.Max(cardSide, Body.PreferredSize.Y + footer.Y);
        var height = Math.Min(content + UnderTitle + OverButton, MaxHeight);
        content = height - UnderTitle - OverButton;

        var inner = cardSide + Gap + textWidth;
        var width = Math.Max(inner + 2 * Side, TitleWidth + 260);
        var middle = (OverButton - UnderTitle) / 2;
        Card.At(-inner / 2 + cardSide / 2, middle);
        Column.Sized(textWidth, content).At(inner / 2 - textWidth / 2, middle);
        Body.Stretch(0, 0, 0, footer.Y);
        Resize(width, height);
    }

    // The narrowest column that needs no more lines than the widest, so that no word is left alone on the last line.
    private float BalancedWidth()
    {
        // Measured on its own, not stretched over the column that the last fit left it in.
        Body.Node.Anchored(Anchor.Center);
        float HeightAt(float width)
        {
            Body.Node.Sized(width, 0);
            return Body.PreferredSize.Y;
        }

        HeightAt(100_000);
        var (narrow, wide) = (MinTextWidth, MaxTextWidth);
        if (Body.PreferredSize.X <= wide)
            wide = Math.Max(narrow, MathF.Ceiling(Body.PreferredSize.X));
        var fewest = HeightAt(wide);
        while (wide - narrow > 4)
        {
            var middle = (narrow + wide) / 2;
            if (HeightAt(middle) > fewest)
                narrow = middle;
            else
                wide = middle;
        }

        HeightAt(wide);
        return MathF.Ceiling(wide);
    }

    protected GlossButton AddAction(string name, string text) =>
        Panel.AddButton(name, text, Tone.Green).Anchored(Anchor.Bottom).At(0, 104);
}
