/*
 * Sells products through the store SDK, to which it hands itself as the listener. The SDK answers
 * through the IStoreListener methods: OnInitialized supplies the controller that buying, look-up
 * and confirming depend on, and ProcessPurchase or OnPurchaseFailed reports how a purchase ended.
 * A delivered purchase stays pending until ConfirmPendingPurchase is called with its product id.
 * The controller is shared through PerWorld, while the product list belongs to each handler.
 */
using Tarrow.Core;
using Tarrow.IAP.Sdk;

namespace Tarrow.IAP;

/// <summary>The back-end over the device's app store.</summary>
public sealed class StorePurchasing : PurchaseHandler, IStoreListener
{
    private const string NotInitialized = "Store purchasing is not initialized.";

    private readonly IStoreSdk sdk;
    /// <summary>
    /// A copy of the caller's list, because UpdateProducts adds to it.
    /// </summary>
    private readonly List<ProductDefinition> registered;
    private readonly StorePurchaseEvents _eventSender;
    private Task? rehearsal;

    internal StorePurchasing(IStoreSdk sdk, Config config, IReadOnlyList<ProductDefinition> items, InitOptions? options)
    {
        (this.sdk, registered, _eventSender) = (sdk, [.. items], new StorePurchaseEvents(config, options));
        // Success here means only that the SDK call did not throw; the store is ready once
        // OnInitialized has come.
        StartSdk(() => sdk.Initialize(this, registered));
    }

    // One initialisation serves every back-end of the run.
    private static IStoreController? _storeController
    {
        get => PerWorld<IStoreController>.Instance;
        set => PerWorld<IStoreController>.Instance = value;
    }

    public override bool IsInitialized() => _storeController is not null;

    /// <summary>Adds to the registered products and starts the store again, which delivers what is pending once more.</summary>
    public override void UpdateProducts(IReadOnlyList<ProductDefinition> products)
    {
        // Except drops products already registered as well as repeats in the new list: with a and
        // b registered, an update of b, c, c adds only c.
        registered.AddRange([.. products.Except(registered)]);
        StartSdk(() => sdk.Initialize(this, registered));
        // StartSdk catches a failed start, so this is raised then too.
        RaiseStoreUpdated();
    }

    public override void BuyProductId(string? productId)
    {
        if (_storeController is not { } controller)
        {
            _eventSender.PurchaseInitiatedFailed(NotInitialized);
            RaisePurchaseInitializeFailed(NotInitialized);
        }
        else if (controller.WithId(productId ?? "") is not { } product)
        {
            _eventSender.PurchaseInitiatedFailed($"No product for {productId}");
            RaisePurchaseInitializeFailed($"No product for {productId}.");
        }
        else
        {
            _eventSender.PurchaseInitiated(ItemOf(product));

            // While the store asks the player, a worker gets the reading of its receipt ready.
            rehearsal ??= Task.Run(PurchaseSuccessDescription.Rehearse);
            // If this throws, the success below is not raised. That success says only that the
            // request was handed over, not that anything was bought.
            controller.InitiatePurchase(product);
            RaisePurchaseInitializeSuccess(product.Definition.Id);
        }
    }

    /// <summary>
    /// Until there is a controller, any non-empty id gets the empty item, just as an unknown one
    /// does.
    /// </summary>
    public override IAPItem? GetItemById(string? productId) => string.IsNullOrEmpty(productId)
        ? null
        : _storeController?.WithId(productId) is { } product ? ItemOf(product) : new IAPItem();

    public override void ConfirmPendingPurchase(string id)
    {
        // With no controller or an unknown id nothing is confirmed and no event is raised.
        if (_storeController?.WithId(id) is not { } product)
            return;

        _storeController.ConfirmPendingPurchase(product);
        RaisePendingPurchase(false);
    }

    void IStoreListener.OnInitializeFailed(InitializationFailureReason reason)
    {
        _eventSender.StoreInitializedFailed($"{reason}");
        RaiseInitializeFailed($"{reason}");
    }

    PurchaseProcessingResult IStoreListener.ProcessPurchase(Product product)
    {
        // A product whose type is not a named PurchaseType value is completed at once, with no
        // success event and no analytics.
        if (!Enum.IsDefined(product.Definition.Type))
        {
            RaisePendingPurchase(false);
            return PurchaseProcessingResult.Complete;
        }

        var item = ItemOf(product);
        // The description is passed separately because ItemOf leaves LocalizedDescription empty.
        _eventSender.PurchaseSucceeded(item, product.Price, product.Description);
        RaisePurchaseSuccess(new PurchaseSuccessDescription(item, product.Receipt, product.TransactionId));
        RaisePendingPurchase(true);
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        _eventSender.PurchaseFailed(ItemOf(product), $"{reason}");
        RaisePurchaseFailed(new PurchaseFailureDescription(product.Definition.Id, product.IsoCurrencyCode, $"{reason}"));
    }

    void IStoreListener.OnInitialized(IStoreController controller)
    {
        // Stored before the event is raised, so a listener can look up or buy products straight
        // away.
        _storeController = controller;
        _eventSender.StoreInitialized(registered);
        RaiseInitialized();
    }

    /// <summary>
    /// Takes the store's price text; the numeric Price goes only to analytics.
    /// </summary>
    private static IAPItem ItemOf(Product product) => new(
        product.Definition.Id, product.Title, product.Definition.Type, product.IsAvailable, product.TransactionId,
        product.PriceText, product.IsoCurrencyCode);
}
