using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Dialog;

namespace Corvane.GridloVantry.Harness;

/// <summary>Visits to the store.</summary>
public static class StoreSteps
{
    extension(TestApp app)
    {
        public void OpenStore(int tab = StoreDialogData.DEFAULT_TAB)
        {
            app.MakeCurrent();
            app.WaitFor(() => PurchaseManager.Instance.IsPurchaseManagerInitialized());
            StoreManager.Instance.OpenStore(new StoreDialogData { openTab = tab });
            app.WaitFor<RevisedStoreManager>();
        }

        /// <summary>Presses a buy button, and then Buy on the app store's sheet.</summary>
        public void Pay(string button)
        {
            app.Press(button);
            app.Press("PurchaseSheet/Buy");
        }

        /// <summary>Collects a purchase and waits for its confirmation to close.</summary>
        public void CollectPurchase()
        {
            app.Press("PURCHASE_CONFIRM/Collect");
            app.WaitUntilGone("PURCHASE_CONFIRM");
        }
    }
}
