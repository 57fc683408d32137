/*
 * Offers the store when coins run out: button 0 locks the web view, asks for the store and closes
 * the dialog. Once closed, it reports to analytics whichever way it was dismissed.
 */
using Corvane.GridloVantry.Games;

namespace Corvane.GridloVantry.Store;

/// <summary>Offers the store to a player who has run out of coins.</summary>
public sealed class NotEnoughCreditsDialog(NotEnoughCreditsDialogView view) : GVDialog<NotEnoughCreditsDialogView>(view)
{
    /// <summary>
    /// Carries the click over to OnCloseComplete, so that the web view is unlocked there only if
    /// this dialog locked it.
    /// </summary>
    private bool buyButtonClicked;

    public override DialogName GetDialogName() => DialogName.NOT_ENOUGH_CREDITS;

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex != 0)
            return;

        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        buyButtonClicked = true;
        EventDispatcher.TriggerEvent(new LockWebViewEvent());
        EventDispatcher.TriggerEvent(new TriggerOpenStoreEvent());
        Close(false);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        VantryAnalyticsManager.Instance.DispatchOutOfCoinsEvent(MachineManager.instance.activeMachine);
        if (buyButtonClicked)
            EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
    }
}
