namespace Corvane.GridloVantry.Dialogs;

/// <summary>How much the player sees of the input blocker.</summary>
public sealed class InputBlockerDialogData(bool showBusyIndicator, bool isScrimInvisible) : DialogData
{
    public readonly bool showBusyIndicator = showBusyIndicator;
    public readonly bool isScrimInvisible = isScrimInvisible;
}
