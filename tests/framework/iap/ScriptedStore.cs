/*
 * Implements both the SDK and its controller in memory: Initialize keeps the listener and the
 * catalogue, and the purchase calls only append product ids to lists for a test to read.
 */
using Tarrow.IAP.Sdk;

namespace Vantry.Tests.Framework.Iap;

/// <summary>An app store that says nothing until the test speaks to its listener.</summary>
public sealed class ScriptedStore : IStoreSdk, IStoreController
{
    private IReadOnlyList<ProductDefinition> products = [];

    public IStoreListener Listener { get; private set; } = null!;

    public Exception? StartFailure { get; init; }

    public List<string> Asked { get; } = [];

    public List<string> Confirmed { get; } = [];

    /// <summary>
    /// The throw comes before the assignment, so a set StartFailure leaves both Listener and
    /// products as they were.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products) =>
        (Listener, this.products) = StartFailure is null ? (listener, products) : throw StartFailure;

    public Product? WithId(string id) => products.FirstOrDefault(product => product.Id == id) is { } found ? new(found) : null;

    public void InitiatePurchase(Product product) => Asked.Add(product.Definition.Id);

    public void ConfirmPendingPurchase(Product product) => Confirmed.Add(product.Definition.Id);
}
