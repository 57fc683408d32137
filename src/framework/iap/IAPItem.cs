namespace Tarrow.IAP;

/// <summary>A product as the back-end reports it. The price is the store's own text, with its currency sign.</summary>
public sealed record IAPItem(
    string Id = "", string Name = "", PurchaseType TypeOfItem = default, bool IsAvailableToPurchase = false,
    string? TransactionId = null, string Price = "", string Currency = "")
{
    public string LocalizedDescription { get; init; } = "";
}
