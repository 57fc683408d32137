using Corvane.Engine.Devices;
using Tarrow.Core;
using Tarrow.IAP.Sdk;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>
/// The phone's app store, with a sheet that charges nothing. Like a real one it keeps a purchase until it is confirmed,
/// delivers it again at every initialisation, and will not sell the same product again meanwhile.
/// </summary>
public sealed class StoreStandin(World world, string dataFolder) : IStoreSdk, IStoreController
{
    private readonly PendingPurchases pending = new(Path.Combine(dataFolder, "purchases"));
    private readonly Dictionary<string, ProductDefinition> listed = [];
    private IStoreListener listener = null!;
    private PurchaseSheet? sheet;
    private Task? rehearsal;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        foreach (var product in products)
            listed[product.Id] = product;

        world.Post(() =>
        {
            var unconfirmed = pending.All.Select(purchase => purchase.Sku).ToList();
            listener.OnInitialized(this);
            unconfirmed.ForEach(Deliver);
        });
    }

    public Product? WithId(string id)
    {
        var purchase = pending.Of(id);
        return !listed.TryGetValue(id, out var definition) && purchase is null
            ? null
            : Listing.Of(definition ?? new(id)) with { TransactionId = purchase?.TransactionId, Receipt = purchase?.Receipt };
    }

    public void InitiatePurchase(Product product)
    {
        if (sheet is not null)
        {
            world.Post(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }

        // While the player reads the sheet, a worker gets the receipts' writing ready; the pending purchase is written alike.
        rehearsal ??= Task.Run(Receipts.Rehearse);
        sheet = PurchaseSheet.Open(product, isBought =>
        {
            sheet = null;
            if ((isBought ? Charge(product.Definition.Id) : PurchaseFailureReason.UserCancelled) is { } failure)
                world.Post(() => listener.OnPurchaseFailed(product, failure));
            else
                world.Post(() => Deliver(product.Definition.Id));
        });
    }

    public void ConfirmPendingPurchase(Product product) => pending.Remove(product.Definition.Id);

    private PurchaseFailureReason? Charge(string sku)
    {
        if (pending.Of(sku) is not null)
            return PurchaseFailureReason.DuplicateTransaction;

        var purchase = AppInfo.IsAmazonPlatform
            ? Receipts.Amazon(sku, Device.Facts.UniqueId)
            : Receipts.Google(sku, Device.Facts.BundleId, world.Time.Provider.GetUtcNow());
        return pending.TryAdd(purchase) ? null : PurchaseFailureReason.PurchasingUnavailable;
    }

    private void Deliver(string sku)
    {
        if (WithId(sku) is not { Receipt: not null } product)
            return;

        if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            pending.Remove(sku);
    }
}
