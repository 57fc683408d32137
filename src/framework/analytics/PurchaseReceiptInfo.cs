namespace Tarrow.Analytics;

/// <summary>The store's proof of a purchase.</summary>
public sealed class PurchaseReceiptInfo
{
    public string? TransactionId { get; set; }

    public string? Receipt { get; set; }

    public string? ReceiptSignature { get; set; }
}
