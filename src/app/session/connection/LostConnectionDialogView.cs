namespace Corvane.GridloVantry.Session.Connection;

/// <summary>A pulled plug beside the message, over one button.</summary>
public sealed class LostConnectionDialogView : FramedDialogView
{
    public LostConnectionDialogView(Node root) : base(root, "Connection Lost", width: 1240, height: 680, closable: false)
    {
        Panel.AddCard("Card", 400, 400, Tint.Teal).At(-360, 48).AddImage("Picture", "dialogs/unplugged").Wide(340).Rocking();
        Body = Panel.AddWell("Message", 688, 400).At(216, 48)
            .AddLabel("Body", "We cannot reach the game. Please check your connection and try again.", Styles.Body).Stretch(36);
        Button = Panel.AddButton("Reconnect", "RECONNECT", Tone.Green).Anchored(Anchor.Bottom).At(0, 104).Sized(440, 104);
        ActionButtons = [Button.Clicking()];
    }

    public Label Body { get; }

    public GlossButton Button { get; }
}
