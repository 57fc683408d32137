using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Lobby;

/// <summary>What the store buttons of the top and bottom bars do.</summary>
internal static class StoreButtons
{
    /// <summary>Opens the store, unless purchases have not started yet.</summary>
    public static void Press(string buttonName)
    {
        if (!PurchaseManager.Instance.IsPurchaseManagerInitialized())
        {
            StoreManager.Instance.RetryFailedLoad();
            return;
        }

        StoreManager.Instance.OpenStore(new StoreDialogData { BiSource = buttonName, se3 = "store" });
        VantryAnalyticsManager.Instance.DispatchClick(buttonName);
    }
}
