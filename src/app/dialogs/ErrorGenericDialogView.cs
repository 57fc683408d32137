namespace Corvane.GridloVantry.Dialogs;

/// <summary>A picture of the failure beside the message, over one button.</summary>
public sealed class ErrorGenericDialogView : FailureView
{
    public ErrorGenericDialogView(Node root) : base(root, title: "", ErrorGenericDialogData.DEFAULT_PICTURE, Tint.Blue) =>
        ActionButtons = [AddAction("Ok", "OK")];
}
