using Tarrow.Core;
using Tarrow.Exceptions;
using Tarrow.IAP.Sdk;

namespace Tarrow.IAP;

/// <summary>A purchasing back-end. What it delivers stays pending in the store until the client confirms it.</summary>
public abstract class PurchaseHandler
{
    // A row gives nothing on a device that lacks its SDK.
    private static readonly (string Name, Func<Setup, PurchaseHandler?> Build)[] _providers =
    [
        ("store", setup => Find<IStoreSdk>() is { } sdk
            ? new StorePurchasing(sdk, setup.Config, setup.Products, setup.Options)
            : null),
        ("facebook", setup => Find<IWebPayments>() is { } sdk
            ? new FacebookPurchasing(sdk, setup.Config, setup.Packages, setup.Options)
            : null),
    ];

    public event Action? OnSDKInitialized;

    public event Action<string>? OnSDKInitializeFailed;

    public event Action? OnInitialized;

    public event Action<string>? OnInitializeFailed;

    public event Action<string>? OnPurchaseInitializeFailed;

    public event Action<string>? OnPurchaseInitializeSuccess;

    public event Action<PurchaseSuccessDescription>? OnPurchaseSuccess;

    public event Action<PurchaseFailureDescription>? OnPurchaseFailed;

    /// <summary>True when a delivered purchase is now held pending, false when one has been finished.</summary>
    public event Action<bool>? OnPendingPurchase;

    public event Action? OnStoreUpdated;

    /// <summary>Why the SDK could not be started. It starts in the constructor, before anyone can listen.</summary>
    public string? StartError { get; private set; }

    /// <summary>Builds and starts the named back-end; for an unknown name, the first one that this device has.</summary>
    public static PurchaseHandler Create(
        Config config, IReadOnlyList<ProductDefinition> storeItems, string? provider, InitOptions? options = null) =>
        Create(provider, new Setup(config, storeItems, [], options));

    public static PurchaseHandler Create(
        Config config, IReadOnlyList<IStorePackage> storeItems, string? provider, InitOptions? options = null)
    {
        var products = storeItems.Select(item => new ProductDefinition(item.SKU ?? "")).ToList();
        return Create(provider, new Setup(config, products, storeItems, options));
    }

    public virtual bool CheckInitialized() => false;

    public virtual void UpdateProducts(IReadOnlyList<ProductDefinition> products) { }

    public virtual void UpdateProducts(IReadOnlyList<IStorePackage> packages) { }

    public abstract bool IsInitialized();

    public abstract void BuyProductId(string? productId);

    /// <summary>Null for an empty id, and an empty item for one that the store does not have.</summary>
    public abstract IAPItem? GetItemById(string? productId);

    public virtual void ConfirmPendingPurchase(string id) { }

    protected virtual void SDKInitialized() => OnSDKInitialized?.Invoke();

    protected virtual void SDKInitializeFailure(string error)
    {
        StartError = error;
        OnSDKInitializeFailed?.Invoke(error);
    }

    protected void StartSdk(Action start)
    {
        try
        {
            start();
            SDKInitialized();
        }
        catch (Exception e)
        {
            SDKInitializeFailure(e.Message);
        }
    }

    protected void RaiseInitialized() => OnInitialized?.Invoke();

    protected void RaiseInitializeFailed(string reason) => OnInitializeFailed?.Invoke(reason);

    protected void RaisePurchaseInitializeFailed(string error) => OnPurchaseInitializeFailed?.Invoke(error);

    protected void RaisePurchaseInitializeSuccess(string productId) => OnPurchaseInitializeSuccess?.Invoke(productId);

    protected void RaisePurchaseSuccess(PurchaseSuccessDescription purchase) => OnPurchaseSuccess?.Invoke(purchase);

    protected void RaisePurchaseFailed(PurchaseFailureDescription failure) => OnPurchaseFailed?.Invoke(failure);

    protected void RaisePendingPurchase(bool isPending) => OnPendingPurchase?.Invoke(isPending);

    protected void RaiseStoreUpdated() => OnStoreUpdated?.Invoke();

    private static T? Find<T>() where T : class => World.Current.Services.Find<T>();

    private static PurchaseHandler Create(string? provider, Setup setup)
    {
        if (Array.Find(_providers, row => row.Name == provider?.ToLowerInvariant()).Build is { } build)
        {
            return build(setup)
                ?? throw new NotSupportedException($"Unable to initialize {provider}. Plugin is probably not installed");
        }

        return _providers.Select(row => row.Build(setup)).FirstOrDefault(handler => handler is not null)
            ?? throw new NoAdaptorException("No purchasing adaptor was detected.");
    }

    /// <summary>Without options a back-end sends no analytics of its own.</summary>
    public class InitOptions
    {
        public string[]? AnalyticsProvider { get; init; }
    }

    public sealed class StorePurchasingInitOptions : InitOptions;

    private sealed record Setup(
        Config Config, IReadOnlyList<ProductDefinition> Products, IReadOnlyList<IStorePackage> Packages, InitOptions? Options);
}
