namespace Tarrow.IAP;

/// <summary>Why a purchase came to nothing.</summary>
public sealed record PurchaseFailureDescription(string? ItemId = null, string? ISOCurrencyCode = null, string? ErrorReason = null)
{
    public string? ErrorDetails { get; init; }
}
