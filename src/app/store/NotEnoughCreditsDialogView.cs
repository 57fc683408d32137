/*
 * Builds the dialog for a bet that costs more coins than the player has, entirely in its
 * constructor, and leaves the click to be handled elsewhere.
 */
namespace Corvane.GridloVantry.Store;

/// <summary>A heap of coins beside the invitation, over the buy button.</summary>
public sealed class NotEnoughCreditsDialogView : FramedDialogView
{
    public NotEnoughCreditsDialogView(Node root) : base(root, "OUT OF COINS", width: 1240, height: 680)
    {
        Panel.AddCard("Card", 400, 400, Tint.Red).At(-360, 48).AddShowcase("Coins", "kit/coins-6", 300);
        Panel.AddLabel("Heading", "KEEP THE FUN GOING!", Styles.Title).Sized(680, 100).At(216, 150);
        Panel.AddLabel(
            "Body", "You don't have enough coins for this bet. Top up in the store and play on.", Styles.Body.Sized(40))
            .Sized(640, 220).At(216, -10);
        var button = Panel.AddButton("Buy", "BUY COINS", Tone.Green).Sized(440, 112);
        // The button is handed over only through this list, where its place gives index 0.
        ActionButtons = [button.Anchored(Anchor.Bottom).At(0, 104).Pulsing()];
    }
}
