/*
 * Builds the failure view with default wording and a single button. Fit comes last, once both
 * exist, and the dialog repeats it after replacing the text.
 */
namespace Corvane.GridloVantry.Session.Connection;

/// <summary>A pulled plug beside the message, over one button.</summary>
public sealed class LostConnectionDialogView : FailureView
{
    public LostConnectionDialogView(Node root) : base(root, "Connection Lost", "dialogs/unplugged", Tint.Teal)
    {
        Body.Text = "We cannot reach the game. Please check your connection and try again.";
        Button = AddAction("Reconnect", "RECONNECT").Sized(440, 104);
        ActionButtons = [Button.Clicking()];
        Fit();
    }

    public GlossButton Button { get; }
}
