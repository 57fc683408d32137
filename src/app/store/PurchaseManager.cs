namespace Corvane.GridloVantry.Store;

/// <summary>Keeps the catalogue, and takes a purchase from the platform's store to the server's confirmation.</summary>
public sealed class PurchaseManager : SingletonComponent<PurchaseManager>
{
    public bool purchaseManagerInitialized { get; private set; }

    public bool wasPurchaseMade { get; set; }

    public StoreAPI.StoreInfo? GetStoreInfo(bool loyalty = false) => null; // TODO

    public void PurchaseInitiated(StoreAPI.StorePackages package, Action? onSuccess, Action<string>? onFail) { } // TODO

    public void PurchaseItemById(string sku, string? saleName) { } // TODO

    public void OnPurchaseCollected() { } // TODO
}
