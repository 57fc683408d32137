namespace Corvane.GridloVantry.Session.Consent;

/// <summary>A sealed scroll beside the text of the terms, which scrolls if it is long, over the two links and "Accept".</summary>
public sealed class TosPpDialogView : FramedDialogView
{
    public TosPpDialogView(Node root) : base(root, title: "", width: 1440, height: 820)
    {
        Panel.AddCard("Card", 420, 460, Tint.Pink).At(-450, 86).AddImage("Picture", "session/scroll").Wide(360).Rocking();

        var page = Panel.AddList("Terms", 868, 460, at: new(226, 86));
        DialogText = page.Content.AddLabel("Text", "", Styles.Body.Sized(34).Left).Sized(780, 0).AutoSized(Axes.Vertical);

        var links = Panel.AddRow("Links", 80).At(0, -194);
        ActionButtons =
        [
            Panel.AddButton("Accept", "Accept", Tone.Green).Anchored(Anchor.Bottom).At(0, 104).Sized(460, 112),
            links.AddLink("TermsOfService", "Terms of Service", 32),
            links.AddLink("PrivacyPolicy", "Privacy Policy", 32),
        ];
    }

    public Label DialogText { get; }
}
