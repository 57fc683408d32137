/*
 * Builds the question beside a picture, with two equally large answer buttons below.
 * GDPRMarketingDialog tells the buttons apart only by their index, 0 for yes and 1 for no.
 */
namespace Corvane.GridloVantry.Session.Consent;

/// <summary>A letter beside the question, over a no and a yes of the same size.</summary>
public sealed class GDPRMarketingDialogView : FramedDialogView
{
    private const string Question =
        "May we e-mail you news, gifts and special offers from Gridlo Vantry?\nYou can unsubscribe at any time.";

    public GDPRMarketingDialogView(Node root) : base(root, "STAY IN TOUCH", width: 1280, height: 690)
    {
        Panel.AddCard("Card", 400, 400, Tint.Blue).At(-380, 50).AddImage("Picture", "dialogs/letter").Wide(340).Rocking();
        var message = Panel.AddWell("Message", 728, 400).At(216, 50);
        message.AddLabel("Heading", "NEVER MISS A GIFT!", Styles.Title).At(0, 120).Sized(660, 90);
        message.AddLabel("Body", Question, Styles.Body).At(0, -50).Sized(650, 230);
        // The order here is not the order on screen: Agree comes first but stands at x 240, to the
        // right of Decline at -240. Swapping the entries would swap the recorded answers.
        ActionButtons =
        [
            Panel.AddButton("Agree", "YES, PLEASE", Tone.Green).Anchored(Anchor.Bottom).At(240, 104).Sized(430, 104),
            Panel.AddButton("Decline", "NO, THANKS", Tone.Blue).Anchored(Anchor.Bottom).At(-240, 104).Sized(430, 104),
        ];
    }
}
