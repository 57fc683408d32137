namespace Corvane.GridloVantry.Dialogs;

/// <summary>A jammed slot machine beside the message, over one button.</summary>
public sealed class ErrorGenericDialogView : FramedDialogView
{
    public ErrorGenericDialogView(Node root) : base(root, title: "", width: 1240, height: 680, closable: false)
    {
        var card = Panel.AddCard("Card", 400, 400, Tint.Blue).At(-360, 48);
        card.AddImage("Picture", "dialogs/jammed").Wide(340).Rocking();

        var well = Panel.AddWell("Message", 688, 400).At(216, 48);
        Body = well.AddLabel("Body", "", Styles.Body).Stretch(36);

        ActionButtons = [Panel.AddButton("Ok", "OK", Tone.Green).Anchored(Anchor.Bottom).At(0, 104)];
    }

    public Label Body { get; }
}
