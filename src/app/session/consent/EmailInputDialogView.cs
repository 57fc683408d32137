/*
 * Lays out a picture, two texts, the address field and one button on a framed panel. It checks
 * nothing itself; EmailInputDialog listens to Input and switches the button.
 */
namespace Corvane.GridloVantry.Session.Consent;

/// <summary>A letter beside the invitation and the field for the address, over the submit button.</summary>
public sealed class EmailInputDialogView : FramedDialogView
{
    public EmailInputDialogView(Node root) : base(root, "YOUR E-MAIL", width: 1320, height: 690)
    {
        Panel.AddCard("Card", 400, 400, Tint.Violet).At(-400, 50).AddImage("Picture", "dialogs/letter").Wide(340).Rocking();
        Panel.AddLabel("Heading", "GET YOUR VIP MAIL!", Styles.Title).At(220, 196).Sized(740, 90);
        Panel.AddLabel("Body", "Tell us where to send your exclusive offers and gifts.", Styles.Body).At(220, 70).Sized(700, 130);
        Input = Panel.AddField("Email", "name@example.com", width: 750).At(220, -90);
        // The dialog reaches this button as index 0, so it must stay first if others are added.
        ActionButtons = [Panel.AddButton("Submit", "SUBMIT", Tone.Green).Anchored(Anchor.Bottom).At(0, 104).Clicking()];
    }

    public TextField Input { get; }
}
