namespace Corvane.GridloVantry.Dialogs;

/// <summary>A scrim that swallows input while the app waits for something, with a spinner if asked. It never fades.</summary>
public sealed class InputBlockerDialog : GVDialog<InputBlockerDialogView>
{
    public InputBlockerDialog(InputBlockerDialogView view) : base(view) => isOpenSfxEnabled = false;

    public override DialogName GetDialogName() => DialogName.INPUT_BLOCKER;

    public InputBlockerDialogData? GetDialogData() => dialogData as InputBlockerDialogData;

    protected override IEnumerator AnimateOpen()
    {
        // Set before the first frame is drawn, or an invisible blocker would flash.
        GetScrim()?.Color = GetDialogData() is { isScrimInvisible: true } ? Color.Clear : Theme.Scrim;

        yield return null;
        View.LoadingCircle.Active = GetDialogData() is { showBusyIndicator: true };
        OnOpenComplete();
    }

    protected override IEnumerator AnimateClose()
    {
        yield return null;
        View.LoadingCircle.Active = false;
        OnCloseComplete();
    }
}
