namespace Corvane.GridloVantry.Dialogs;

/// <summary>Nothing but the busy indicator: a coin in a ring of turning lights.</summary>
public sealed class InputBlockerDialogView : DialogView
{
    public InputBlockerDialogView(Node root)
    {
        LoadingCircle = root.Child("LoadingCircle", active: false);
        LoadingCircle.AddGlow(420, Theme.Violet);
        LoadingCircle.AddSpinner(size: 220);
        LoadingCircle.AddImage("Coin", "kit/coin").Wide(104).Pulsing(0.08f, 1);
    }

    public Node LoadingCircle { get; }
}
