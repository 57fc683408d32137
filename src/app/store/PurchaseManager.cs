using Corvane.GridloVantry.Store.Purchases;
using Tarrow.IAP;
using Tarrow.IAP.Sdk;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store;

/// <summary>
/// Keeps the catalogue and starts every purchase. The game server credits the coins; the app only proves the purchase,
/// and leaves it pending in the app store until the server has judged the proof.
/// </summary>
public sealed class PurchaseManager : SingletonComponent<PurchaseManager>
{
    public const string USER_CANCELLED = "UserCancelled";
    public const string PURCHASE_INIT_FAIL = "PurchaseInitFail";
    public const string UNKNOWN = "Unknown";
    public const string REQUEST_ABORTED = "Request aborted.";

    private const string NoSale = AnalyticsConstants.None;
    private const string SdkName = "purchasing";
    private const float maxPurchaseTimeout = 5;
    private const float MaxStoreStartWait = 10;

    private readonly Catalogue catalogue = new();
    private readonly PurchaseReports reports;
    private readonly Queue<string> skusToPurchase = [];
    private PurchaseHandler? _purchaseHandler;
    private Till? till;
    private string? persistentSaleName = NoSale;
    private bool purchaseManagerInitialized;
    private bool _wasPurchaseMade;

    public PurchaseManager() => reports = new PurchaseReports(catalogue);

    public bool storeInitializeFailed { get; private set; }

    /// <summary>A purchase has been paid for, and the server has yet to judge it.</summary>
    public bool isPurchasePending => till is { HasPendingPurchase: true };

    /// <summary>A purchase has been handed to the app store, which has yet to answer.</summary>
    public bool purchaseInProgress => till is { IsWaitingForStore: true };

    /// <summary>A receipt is on its way to the server, or its verdict on the way back.</summary>
    public bool IsAwaitingVerdict => till is { IsWaitingForServer: true };

    public bool IsPurchaseManagerInitialized() => purchaseManagerInitialized;

    /// <summary>A credited purchase waits for the top bar's count-up, at whose end the bar clears this.</summary>
    public bool GetWasPurchaseMade() => _wasPurchaseMade;

    public void SetWasPurchaseMade(bool wasMade) => _wasPurchaseMade = wasMade;

    public StoreInfo? GetStoreInfo(bool isLoyalty = false) => isLoyalty ? catalogue.Vip : catalogue.Regular;

    public StoreInfo? GetBoosterStoreInfo() => catalogue.Boosters;

    public StorePackages? GetPackageFromSKU(string? sku) => catalogue.Find(sku);

    public void SetStoreValues(IEnumerable<StoreInfo?> stores)
    {
        catalogue.File(stores);
        if (catalogue.Regular is not null)
            RegisterProducts();
    }

    /// <summary>Buys a package. The caller has blocked the input, and frees it in whichever of its actions is run.</summary>
    public void PurchaseInitiated(StorePackages? package, Action? onSuccess, Action<string>? onFail)
    {
        (var saleName, persistentSaleName) = (persistentSaleName, NoSale);
        if (package is null || till is null)
        {
            PurchaseReports.NotStarted(package is null ? "No package to buy." : "The store has not been started.");
            onFail?.Invoke(PURCHASE_INIT_FAIL);
            return;
        }

        if (isPurchasePending)
            RegisterProducts();
        till.Buy(package, saleName, onSuccess, onFail);
    }

    /// <summary>Buys a regular or hidden package, as soon as the app store has started.</summary>
    public void PurchaseItemById(string? sku, string? persistentSale)
    {
        // The sale name is taken whatever comes of the SKU: a call without one only names the sale of a later purchase.
        persistentSaleName = persistentSale;

        // A link that names no pack, such as one that only mentions the store, buys nothing and is no failure.
        if (string.IsNullOrEmpty(sku) || !IsReadyFor(sku))
            return;

        if (catalogue.FindRegular(sku) is not { } package)
        {
            Checkout.FailById($"PurchaseItemById({sku}) is missing from the available packages.");
            return;
        }

        App.Instance.BlockInput(true);
        Checkout.BuyByPackage(package);
    }

    /// <summary>Buys the pot's hidden package. A pot without one has nothing to sell, and that is no failure.</summary>
    public void PurchaseItemForPiggyBank(string? sku)
    {
        if (string.IsNullOrEmpty(sku))
            return;

        if (!IsReadyFor(sku))
        {
            // The piggy bank holds the input while it waits, so it cannot wait for ever.
            Invoke(AbandonQueue, MaxStoreStartWait);
            return;
        }

        if (catalogue.FindHidden(sku) is not { } package)
        {
            Checkout.FailById($"PurchaseItemForPiggyBank({sku}) is missing from the available packages.");
            return;
        }

        App.Instance.BlockInput(true);
        Checkout.BuyPiggyBank(package);
    }

    public void OnPurchaseCollected() => reports.Collected();

    protected override void Awake()
    {
        base.Awake();
        if (!IsDuplicate)
            this.Listen<PersistentSaleClickedEvent>(e => Checkout.Begin(() => Checkout.BuyByPackage(e.package)));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && purchaseInProgress)
            StartRoutine(TimeOutPurchase());
    }

    private IEnumerator TimeOutPurchase()
    {
        for (var elapsed = 0f; elapsed < maxPurchaseTimeout && purchaseInProgress; elapsed += Clock.DeltaTime)
            yield return null;
        if (!purchaseInProgress)
            yield break;

        till!.StopWaitingForStore();
        EventDispatcher.TriggerEvent(new ReloadLobbyAndPresentOptions());
    }

    /// <summary>Each registration starts the app store anew, which then delivers what is still pending.</summary>
    private void RegisterProducts()
    {
        List<ProductDefinition> products = [.. catalogue.Products.Select(package => new ProductDefinition(package.SKU!))];
        if (_purchaseHandler is not null)
        {
            _purchaseHandler.UpdateProducts(products);
            return;
        }

        _purchaseHandler = PurchaseHandler.Create(TarrowManager.Instance.Config, products, "store");
        _purchaseHandler.OnInitialized += OnStoreInitialized;
        _purchaseHandler.OnInitializeFailed += OnStoreInitializeFailed;
        till = new Till(_purchaseHandler, catalogue, reports);
        till.Credited += () => SetWasPurchaseMade(true);

        var error = _purchaseHandler.StartError;
        VantryAnalyticsManager.Instance.DispatchSDKLoadingEvent(SdkName, error is null, error ?? "");
        if (error is not null)
            OnStoreInitializeFailed(error);
    }

    private void OnStoreInitialized()
    {
        purchaseManagerInitialized = true;
        if (!purchaseInProgress && skusToPurchase.TryDequeue(out var sku))
            PurchaseItemById(sku, NoSale);
    }

    private void OnStoreInitializeFailed(string reason)
    {
        VantryAnalyticsManager.Instance.DispatchStoreInitializedFailEvent(reason);
        storeInitializeFailed = true;
        AbandonQueue();
    }

    /// <summary>Queues the SKU if the app store has yet to start.</summary>
    private bool IsReadyFor(string sku)
    {
        if (purchaseManagerInitialized)
            return true;

        skusToPurchase.Enqueue(sku);
        if (storeInitializeFailed)
            AbandonQueue();
        return false;
    }

    private void AbandonQueue()
    {
        if (skusToPurchase.Count == 0)
            return;

        // Failing now would free the input under another buyer's purchase.
        if (purchaseInProgress)
        {
            Invoke(AbandonQueue, MaxStoreStartWait);
            return;
        }

        skusToPurchase.Clear();
        Checkout.FailById(Checkout.Explain(PURCHASE_INIT_FAIL));
    }
}
