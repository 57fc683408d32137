namespace Corvane.GridloVantry.Dialogs;

/// <summary>Nothing but the busy indicator: a coin in a ring of turning lights.</summary>
public sealed class InputBlockerDialogView : DialogView
{
    public InputBlockerDialogView(Node root) => LoadingCircle = root.AddBusyCoin("LoadingCircle", glow: 420).Hidden();

    public Node LoadingCircle { get; }
}
