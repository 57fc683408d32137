namespace Tarrow.IAP.Sdk;

/// <summary>The device's app store. All calls, in both directions, are made on the main thread.</summary>
public interface IStoreSdk
{
    /// <summary>Returns at once. The listener hears the result later, and is then handed every purchase still pending.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>What a store that has started can be asked to do.</summary>
public interface IStoreController
{
    Product? WithId(string id);

    void InitiatePurchase(Product product);

    void ConfirmPendingPurchase(Product product);
}

/// <summary>Hears from the store.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A pending purchase is delivered again at every initialisation until it is confirmed.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailureReason
{
    Unknown,
    UserCancelled,
    PurchasingUnavailable,
    ProductUnavailable,
    PaymentDeclined,
    ExistingPurchasePending,
    DuplicateTransaction,
}
