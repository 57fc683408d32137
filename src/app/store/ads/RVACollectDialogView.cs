/*
 * Lays out the reward dialog and exposes the two parts that RVACollectDialog works on, the prize
 * card and the message label.
 */
namespace Corvane.GridloVantry.Store.Ads;

/// <summary>A heap of coins from the video, the thanks, and the button that takes them.</summary>
public sealed class RVACollectDialogView : FramedDialogView
{
    public RVACollectDialogView(Node root) : base(root, "FREE COINS", width: 1240, height: 700, closable: false)
    {
        Prize = Panel.AddCard("Card", 430, 420, Tint.Pink).At(-346, 44);
        Prize.AddImage("Video", "kit/video").Sized(220).At(0, 84).Rocking(6).PopIn(0.15f);
        Prize.AddImage("Coins", "kit/coins-3").Wide(280).At(0, -88).PopIn(0.3f);
        Prize.AddSparkles(360, 340);

        var well = Panel.AddWell("Message", 660, 420).At(230, 44);
        // Empty until RVACollectDialog.Open writes the amount into it.
        messageText = well.AddLabel("Text", "", Styles.Title.Sized(66) with { LineHeight = 1.5f }).Stretch(32);
        ActionButtons = [Panel.AddButton("Collect", "COLLECT", Tone.Pink).Sized(460, 112).Anchored(Anchor.Bottom).At(0, 104)];
    }

    /// <summary>
    /// Exposed because the dialog throws the coins from this card when the button is clicked.
    /// </summary>
    public Node Prize { get; }

    public Label messageText { get; }
}
