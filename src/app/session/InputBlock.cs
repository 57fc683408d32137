namespace Corvane.GridloVantry.Session;

/// <summary>Keeps the player's hands off the screen, until released or for a while.</summary>
internal sealed class InputBlock
{
    private InputBlockerDialog? inputBlocker;

    public static IEnumerator For(float seconds, bool showBusyIndicator)
    {
        var blocker = Open(showBusyIndicator);

        // On the blocker's own clock, so that it goes even if the caller's routine dies first.
        blocker?.Invoke(() => blocker.Close(skipAnim: true), seconds);
        yield return Wait.Seconds(seconds);
        blocker?.Close(skipAnim: true);
    }

    public void Hold(bool showBusyIndicator)
    {
        // A reload closes every dialog, the held blocker included.
        if (inputBlocker is null or { IsClosed: true })
            inputBlocker = Open(showBusyIndicator);
    }

    public void Release()
    {
        inputBlocker?.Close(skipAnim: true);
        inputBlocker = null;
    }

    private static InputBlockerDialog? Open(bool showBusyIndicator) => PopupManager.Instance
        .CreatePopup(DialogName.INPUT_BLOCKER, new InputBlockerDialogData(showBusyIndicator, isScrimInvisible: false))
        ?.Get<InputBlockerDialog>();
}
