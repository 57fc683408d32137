/*
 * Builds a request from a purchase, sends it to the game server and hands the caller a Verdict.
 * The two sets share one key per purchase: any verdict ends the flight, but only a final one ends
 * the wait for judgement. Send does not turn away a purchase already on its way, so Till asks
 * IsCarrying first.
 */
using System.Text;
using Tarrow.IAP;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>Takes receipts to the game server and brings back its verdict, with one request at a time for each.</summary>
internal sealed class ReceiptCourier(Catalogue catalogue)
{
    private readonly HashSet<string> inFlight = [];
    private readonly HashSet<string> unjudged = [];

    public bool HasUnjudged => unjudged.Count > 0;

    public bool IsUnderWay => inFlight.Count > 0;

    public bool IsCarrying(PurchaseSuccessDescription purchase) => inFlight.Contains(KeyOf(purchase));

    public void Send(PurchaseSuccessDescription purchase, Action<Verdict> done)
    {
        var key = KeyOf(purchase);
        unjudged.Add(key);
        inFlight.Add(key);
        // Without a user id, package id or proof nothing is sent, and done runs before Send
        // returns. The purchase stays unjudged and can be sent again.
        if (RequestFor(purchase) is not { } request)
        {
            Return(Verdict.Open);
            return;
        }

        App.Instance.GameService.Store.PurchaseSuccessConfirmation(
            request,
            (_, answer) => Return(Verdict.OfAnswer(answer)),
            (handle, error) => Return(Verdict.OfFailure(handle.ResponseCode, error)));

        void Return(Verdict verdict)
        {
            // The key goes before done is called, so that IsCarrying no longer holds the purchase
            // back in there.
            inFlight.Remove(key);
            // A 400 is final and clears the key, while a 429 keeps it and HasUnjudged stays true.
            if (verdict.IsFinal)
                unjudged.Remove(key);
            done(verdict);
        }
    }

    /// <summary>
    /// The transaction is part of the key, so two purchases of one product travel separately.
    /// </summary>
    private static string KeyOf(PurchaseSuccessDescription purchase) => $"{purchase.Item.Id} {purchase.TransactionId}";

    private static StoreResponses? ProofOf(PurchaseSuccessDescription purchase)
    {
        if (AppInfo.IsAmazonPlatform)
        {
            // A missing payload gives no proof, which makes RequestFor return null.
            return purchase.GetAmazonPayload() is { } amazon
                ? new AmazonStoreResponse { Sku = purchase.Item.Id, AmazonUserId = amazon.userId, Token = amazon.receiptId }
                : null;
        }

        return purchase.GetAndroidPayload() is not { json: { } json } google ? null : new AndroidStoreResponse
        {
            Sku = purchase.Item.Id,
            Token = purchase.GetAndroidPayloadJson()?.purchaseToken,
            PackageName = purchase.Item.Name,
            Receipt = Convert.ToBase64String(Encoding.UTF8.GetBytes(json)),
            Signature = google.signature,
        };
    }

    // A request with a part missing would be refused for good, so none is made until all of them are known.
    private PurchaseSuccessConfirmationRequest? RequestFor(PurchaseSuccessDescription purchase) =>
        (App.Instance.UserInfo?.ID, catalogue.PackageIdOf(purchase.Item.Id), ProofOf(purchase))
        is ({ Length: > 0 } userId, { Length: > 0 } packageId, { } proof)
            ? new() { Store = catalogue.Regular?.StoreCode, UserId = userId, PackageId = packageId, StoreResponse = proof }
            : null;
}
