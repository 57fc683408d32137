namespace Corvane.GridloVantry.Store.Confirmation;

/// <summary>The goods side by side, over the collect button. Collecting takes away only the buttons.</summary>
public sealed class StoreConfirmationDialogView : FramedDialogView
{
    private readonly Node stage;

    public StoreConfirmationDialogView(Node root) : base(root, "THANK YOU!", width: 1440, height: 820)
    {
        stage = Panel.Child("Goods").At(0, 0);

        // Above the goods, so that the coins they throw fly behind it.
        Panel.AddLabel("Heading", "YOUR PURCHASE IS COMPLETE", Styles.Title.Sized(60)).At(0, 290);
        var button = Panel.AddButton("Collect", "COLLECT", Tone.Pink).Sized(440, 116);
        ActionButtons = [button.Anchored(Anchor.Bottom).At(0, 100).Pulsing()];
    }

    public ConfirmationTemplate Show(bool hasCoins, bool hasBooster)
    {
        var template = new ConfirmationTemplate(stage, hasCoins, hasBooster);
        template.objectsToHide.AddRange(ActionButtons[0].Node, CloseButton!.Node);
        return template;
    }
}
