/*
 * Arms the footer's video button if the ad manager allows a video, which is asked once, at Start;
 * otherwise the button stays disabled, without animation, amount or handler. A press runs a
 * routine that holds the input briefly and then requests the video, whose completion callback
 * closes the store dialog.
 */
using Corvane.GridloVantry.Store.Ads;
using Corvane.GridloVantry.Store.Purchases;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>The store's offer of coins for watching a video.</summary>
public sealed class StoreVideoOffer(StoreFooterView view) : Component
{
    private const float BlockSeconds = 0.5f;

    protected override void Start()
    {
        view.storeRVA.Interactable = VantryAdManager.Instance.IsAllowedToShowRVA();
        if (!view.storeRVA.Interactable)
            return;

        view.rvaSkelly.Loop("animation");
        view.rvaAmountText.Text = $"{App.Instance.GVConfig?.RVA.Amount}";

        // Not a routine of this page's: were the store to close meanwhile, the input would stay blocked.
        view.storeRVA.Clicked += () => StoreManager.Instance.StartRoutine(OnFreeCreditsButtonClicked());
    }

    private static void OnRvaComplete()
    {
        Checkout.UnlockWebViewOnCloseAndTriggerCloseEvent();
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.STORE, skipAnim: true);
    }

    private IEnumerator OnFreeCreditsButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_TOPBAR_CLICK);
        // Keeps a second press from starting another routine during the wait. The button is
        // released once ShowRVA has returned, which does not depend on the completion callback.
        view.storeRVA.Interactable = false;
        yield return App.Instance.TemporarilyBlockInput(BlockSeconds, showBusyIndicator: false);

        VantryAdManager.Instance.ShowRVA(OnRvaComplete, null);
        VantryAnalyticsManager.Instance.DispatchClick("store_free_credits");
        view.storeRVA.Interactable = true;
    }
}
