using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Confirmation;
using static Corvane.GridloVantry.Store.PurchaseManager;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>What every buyer does around a purchase: block the input, and show the player how it ended.</summary>
internal static class Checkout
{
    private const float BuySoundSeconds = 0.5f;

    /// <summary>Answers a press on a buy button. The pause outlives the button, so whatever closes, the input is freed.</summary>
    public static void Begin(Action purchase)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_STORE_BUY);
        App.Instance.BlockInput(true);
        PurchaseManager.Instance.Invoke(purchase, BuySoundSeconds);
    }

    /// <summary>Buys a package for a link or an offer, outside the store dialog.</summary>
    public static void BuyByPackage(StorePackages? package) => PurchaseManager.Instance.PurchaseInitiated(
        package,
        onSuccess: () =>
        {
            App.Instance.UnblockInput();
            EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
            Confirm(package!)?.CloseStoreDialogWhenPurchaseById();
        },
        onFail: error => FailById(Explain(error)));

    public static void BuyPiggyBank(StorePackages package) => PurchaseManager.Instance.PurchaseInitiated(
        package,
        onSuccess: () =>
        {
            App.Instance.UnblockInput();
            EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
        },
        FailById);

    /// <summary>Buys a package for a tab of the store dialog, which only a cancellation leaves open.</summary>
    /// <param name="release">Undoes what the tab holds, if the purchase fails.</param>
    public static void BuyInStore(StorePackages? package, Action release, Func<string, string> explain) =>
        PurchaseManager.Instance.PurchaseInitiated(
            package,
            onSuccess: () =>
            {
                App.Instance.UnblockInput();
                Confirm(package!);
                PopupManager.Instance.CloseActiveDialogsByName(DialogName.STORE, skipAnim: false);
            },
            onFail: error =>
            {
                release();
                App.Instance.UnblockInput();
                if (IsCancellation(error))
                    return;

                ErrorNotice.Show(explain(error));
                CloseKeepingGameHidden(DialogName.STORE);
            });

    public static void FailById(string error)
    {
        App.Instance.UnblockInput();
        if (!IsCancellation(error))
            ErrorNotice.Show(error);
        EventDispatcher.TriggerEvent(new PurchaseItemByIdFailedEvent());
    }

    public static string Explain(string error) => error switch
    {
        UNKNOWN => "Your purchase did not go through, either you have cancelled it or there was an error.",
        PURCHASE_INIT_FAIL => "Your purchase failed to initialize",
        _ => error,
    };

    /// <summary>Closes a dialog at once that another replaces, without a running game showing in between.</summary>
    public static void CloseKeepingGameHidden(DialogName dialog)
    {
        EventDispatcher.TriggerEvent(new LockWebViewEvent());
        PopupManager.Instance.CloseActiveDialogsByName(dialog, skipAnim: true);
        EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
    }

    public static void UnlockWebViewOnCloseAndTriggerCloseEvent()
    {
        EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
        EventDispatcher.TriggerEvent(new StoreConfirmClosedEvent());
    }

    private static bool IsCancellation(string error) => error is USER_CANCELLED or REQUEST_ABORTED;

    private static StoreConfirmationDialog? Confirm(StorePackages package)
    {
        var data = new StoreConfirmationDialogData(
            package.Coins, package.BonusLoyaltyPoints, package.boosters is { Count: > 0 } ? package.boosters : null,
            package.PackageId, package.IsOnSale, LobbyManager.Instance.rightBar.bonusPurchasePercentage);

        // If an earlier confirmation is still up, its closing releases what this purchase holds too.
        return PopupManager.Instance.CreatePopup(DialogName.PURCHASE_CONFIRM, data)?.Get<StoreConfirmationDialog>();
    }
}
