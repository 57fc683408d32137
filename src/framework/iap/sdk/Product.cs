namespace Tarrow.IAP.Sdk;

/// <summary>A product to register with the store.</summary>
public sealed record ProductDefinition(string Id, PurchaseType Type = PurchaseType.Consumable);

/// <summary>A product as the store lists it, with its unconfirmed purchase if it has one.</summary>
public sealed record Product(ProductDefinition Definition)
{
    public bool IsAvailable { get; init; } = true;

    public string Title { get; init; } = "";

    public string Description { get; init; } = "";

    public decimal Price { get; init; }

    /// <summary>The price as the player reads it, with its currency sign.</summary>
    public string PriceText { get; init; } = "";

    public string IsoCurrencyCode { get; init; } = "";

    public string? TransactionId { get; init; }

    /// <summary>A <see cref="PurchaseSuccessDescription.StoreReceipt"/> as JSON.</summary>
    public string? Receipt { get; init; }
}
