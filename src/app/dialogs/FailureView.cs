namespace Corvane.GridloVantry.Dialogs;

/// <summary>Base of the views that report a failure: a picture beside the message, over one button.</summary>
public abstract class FailureView : FramedDialogView
{
    protected FailureView(Node root, string title, string picture, Gradient tint)
        : base(root, title, width: 1240, height: 680, closable: false)
    {
        Picture = Panel.AddCard("Card", 400, 400, tint).At(-360, 48).AddImage("Picture", picture).Wide(340).Rocking();
        Body = Panel.AddWell("Message", 688, 400).At(216, 48).AddLabel("Body", "", Styles.Body).Stretch(36);
    }

    public Label Body { get; }

    public Image Picture { get; }

    protected GlossButton AddAction(string name, string text) =>
        Panel.AddButton(name, text, Tone.Green).Anchored(Anchor.Bottom).At(0, 104);
}
