using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Lobby;

/// <summary>What the store buttons of the top and bottom bars do.</summary>
internal static class StoreButtons
{
    /// <summary>Opens the store once purchases have started, or says why they never will.</summary>
    public static void Press(string buttonName)
    {
        var purchases = PurchaseManager.Instance;
        if (!purchases.IsPurchaseManagerInitialized() && !purchases.storeInitializeFailed)
        {
            StoreManager.Instance.RetryFailedLoad();
            return;
        }

        StoreManager.Instance.OpenStore(new StoreDialogData { BiSource = buttonName, se3 = "store" });
        VantryAnalyticsManager.Instance.DispatchClick(buttonName);
    }
}
