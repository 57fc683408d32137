using Newtonsoft.Json;

namespace Tarrow.IAP;

/// <summary>One delivered purchase. Its receipt is JSON within JSON; an accessor gives null where that cannot be read.</summary>
public sealed record PurchaseSuccessDescription(IAPItem Item, string? Receipt, string? TransactionId)
{
    public PurchaseSuccessDescription(IAPItem item, IReadOnlyDictionary<string, object?> receipt, string? transactionId)
        : this(item, JsonConvert.SerializeObject(receipt), transactionId) { }

    public StoreReceipt? GetStoreReceipt() => Parse<StoreReceipt>(Receipt);

    public AndroidPayload? GetAndroidPayload() => Parse<AndroidPayload>(GetStoreReceipt()?.Payload);

    public AndroidPayloadData? GetAndroidPayloadJson() => Parse<AndroidPayloadData>(GetAndroidPayload()?.json);

    public AmazonPayload? GetAmazonPayload() => Parse<AmazonPayload>(GetStoreReceipt()?.Payload);

    public FacebookPayloadData? GetFacebookPayloadData() => Parse<FacebookPayloadData>(Receipt);

    /// <summary>
    /// Reads a receipt of each store's shape once, for nothing. The reader learns a shape, and the runtime compiles it, on first
    /// use: some 7 ms that would otherwise fall on the main thread in the frame that a purchase arrives in.
    /// </summary>
    public static void Rehearse() => _ = (Parse<StoreReceipt>("{}"), Parse<AndroidPayload>("{}"), Parse<AndroidPayloadData>("{}"),
        Parse<AmazonPayload>("{}"));

    private static T? Parse<T>(string? json) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public sealed record StoreReceipt(string? Store, string? TransactionID, string? Payload);

    public sealed record AndroidPayload(string? json, string? signature);

    public sealed record AndroidPayloadData(
        string? orderId, string? packageName, string? productId, string? purchaseTime, string? purchaseState,
        string? purchaseToken);

    public sealed record AmazonPayload(string? receiptId, string? userId, string? isSandbox);

    public sealed record FacebookPayloadData(
        long payment_id, string? amount, string? currency, string? quantity, string? status, string? signed_request,
        string? callback_id);
}
