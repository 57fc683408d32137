using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>Writes receipts in the shapes of the two stores.</summary>
internal static class Receipts
{
    public static PaidPurchase Google(string sku, string packageName, DateTimeOffset time)
    {
        var token = Guid.NewGuid().ToString("N");
        var orderId = $"GPA.{Guid.NewGuid():N}";
        var json = JsonSerializer.Serialize(new
        {
            orderId,
            packageName,
            productId = sku,
            purchaseTime = time.ToUnixTimeMilliseconds(),
            purchaseState = 0,
            purchaseToken = token,
        });

        // Nobody holds a key here: a digest stands in for the signature, and shows only that the data arrived whole.
        var signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
        return Wrap(sku, "GooglePlay", orderId, new { json, signature });
    }

    public static PaidPurchase Amazon(string sku, string userId)
    {
        var receiptId = Guid.NewGuid().ToString("N");
        return Wrap(sku, "AmazonApps", receiptId, new { receiptId, userId, isSandbox = true });
    }

    /// <summary>
    /// Writes a receipt of each shape once, for nothing. The serializer builds its writers for a shape, and the runtime compiles
    /// them, on first use: some 7-15 ms, which would otherwise fall on the main thread in the frame that the player buys in.
    /// </summary>
    public static void Rehearse() => _ = (JsonSerializer.SerializeToUtf8Bytes(Google("", "", DateTimeOffset.UnixEpoch)),
        JsonSerializer.SerializeToUtf8Bytes(Amazon("", "")));

    private static PaidPurchase Wrap(string sku, string store, string id, object payload) => new(
        sku,
        id,
        JsonSerializer.Serialize(new { Store = store, TransactionID = id, Payload = JsonSerializer.Serialize(payload) }));
}
