/*
 * Turns visits to the store and the steps of a purchase into analytics calls on
 * VantryAnalyticsManager. The methods build an event with up to three plain fields and a list of
 * extension keys and pass both to Report, which hands them to DispatchEvent; there the event's
 * name decides the providers. Report passes no marketing data, so the extension keys written here
 * reach the publisher alone. Opening the store also notifies attribution, and a confirmed purchase
 * sends its revenue directly through AnalyticsManager before it is reported.
 */
using System.Globalization;
using Tarrow.Analytics;
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Analytics;

/// <summary>The events of the store and of each step of a purchase.</summary>
public static class StoreCatalogue
{
    // The catalogue's prices are dollar prices, whatever currency the player paid in.
    private const string RevenueCurrency = "USD";

    extension(VantryAnalyticsManager analytics)
    {
        // The store can fail to start before its catalogue has arrived, so these keys must do without one.
        private (string, object?) StoreCohort => ("store_cohort", analytics.Context.Store?.StoreName);

        // Null when there is no store or the store has no offer template; the key stays in the
        // list either way.
        private (string, object?) StoreTemplate => ("store_template", analytics.Context.Store?.OfferTemplate?.Name);

        private (string, object?) PiggyCohort => ("piggy_bank_cohort", analytics.Context.PurchasingPiggyCohort);

        public void DispatchStoreOpenEvent(string? storeName, string? source, string? roundId, string? designated_icon)
        {
            // Attribute puts the player's id first and sends only to attribution, which Report
            // never reaches.
            analytics.Attribute(AttributionToken.StoreOpen);
            analytics.Report(
                new("store_open", storeName, source, designated_icon),
                ("round_id", roundId), ("store_name", storeName), ("location", analytics.Location), analytics.StoreCohort,
                analytics.StoreTemplate);
        }

        public void DispatchStoreClosedEvent(string? roundId)
        {
            // Read once so that the event's first field and its store_name key agree; without a
            // store both carry None instead of null.
            var storeName = analytics.Context.Store?.StoreName ?? None;
            analytics.Report(
                new("store_exit", storeName),
                ("round_id", roundId), ("store_name", storeName), ("location", analytics.Location), analytics.StoreCohort,
                analytics.StoreTemplate);
        }

        public void DispatchStoreInitializedSuccessEvent(string? numberOfItems, string? listOfIds) =>
            analytics.Report(
                new("store_initialized_success", numberOfItems),
                ("store_item_ids", listOfIds), analytics.StoreCohort, analytics.StoreTemplate);

        public void DispatchStoreInitializedFailEvent(string? errorReason) =>
            analytics.Report(new("store_initialized_failure", errorReason), analytics.StoreCohort, analytics.StoreTemplate);

        public void DispatchPurchaseInitializedSuccessEvent(
            string? itemName, string? price, string? loyaltyPoints, string? persistentSaleName, string? boosters) =>
            analytics.Report(
                new("purchase_initialized_success", itemName, price),
                ("persistent_sale_name", persistentSaleName), analytics.PiggyCohort, analytics.StoreCohort,
                analytics.StoreTemplate, ("item_loyalty_point", loyaltyPoints), ("additional_bundles", boosters));

        public void DispatchPurchaseInitializedFailEvent(
            string? errorReason, string? loyaltyPoints, string? persistentSaleName) =>
            analytics.Report(
                new("purchase_initialized_failure", errorReason),
                ("persistent_sale_name", persistentSaleName), analytics.PiggyCohort, analytics.StoreCohort,
                analytics.StoreTemplate);

        // The reason goes ahead of the shared keys, and Report keeps that order. Report fills a
        // dictionary from the list, so a key added here must not be one that OfferKeys already
        // returns: a duplicate makes it throw.
        public void DispatchPurchaseFailedEvent(
            string? itemName, string? SKUprice, string? Coins, string? isoCurrencyCode, string? error, string? loyaltyPoints,
            string? persistentSaleName, string? boosters) =>
            analytics.Report(
                new("purchase_failure", itemName, SKUprice, Coins),
                [
                    ("failure_reason", error),
                    .. analytics.OfferKeys(persistentSaleName, isoCurrencyCode, loyaltyPoints, boosters),
                ]);

        public void DispatchPurchaseCancelledEvent(
            string? itemName, string? SKUprice, string? Coins, string? ISOCurrencyCode, string? loyaltyPoints,
            string? persistentSaleName, string? boosters) =>
            analytics.Report(
                new("purchase_cancelled", itemName, SKUprice, Coins),
                analytics.OfferKeys(persistentSaleName, ISOCurrencyCode, loyaltyPoints, boosters));

        /// <summary>A purchase that the server confirmed: revenue for marketing, then for attribution, then the event.</summary>
        public void DispatchPurchaseEvent(
            string? sku, string? price, string? coinQuantity, bool firstPurchase, string? localCurrencyAmount,
            StoreResponses? storeResponses, string? transactionID, string? localCurrencySymbol, string? loyaltyPoints,
            string? packageName, string? persistenSaleName, string? boosters)
        {
            var revenue = AnalyticsValues.Revenue(price);
            // A plain whole number such as "12000" gives 12000, while "12,000", null or a value
            // too large for a long gives 0. The event further down still sends the text as it
            // came.
            var coins = long.TryParse(coinQuantity, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
            var items = new RewardedItems().AddCurrency(COINS, coins);
            // Null for another store's response or none at all, so the receipt then holds the
            // transaction id without receipt text or signature.
            var google = storeResponses as AndroidStoreResponse;
            var receipt = new PurchaseReceiptInfo
            {
                TransactionId = transactionID,
                Receipt = google?.Receipt,
                ReceiptSignature = google?.Signature,
            };
            // A first purchase is sent under its own token and not under the repeat token as well.
            var token = firstPurchase ? AttributionToken.FirstPurchase : AttributionToken.Purchase;

            var services = analytics.AnalyticsManager;
            services.SendInAppPurchaseEvent(1, sku, revenue, RevenueCurrency, items, receipt, [AnalyticsRegistry.Marketing]);
            // Each call names a single provider, so neither service gets the revenue twice. They
            // are apart because attribution also takes the token for the running store.
            services.SendInAppPurchaseEvent(
                1, sku, revenue, RevenueCurrency, items, receipt, [AnalyticsRegistry.Attribution], token.ForRunningStore);
            // DispatchEvent sends purchase_success to the publisher alone; marketing has the
            // purchase from the revenue call above and would otherwise hear of it a second time.
            analytics.Report(
                new("purchase_success", sku, price, coinQuantity),
                [
                    ("transaction_id", transactionID), ("product_type", COINS), ("product_qty", coinQuantity),
                    ("first_purchase", firstPurchase), ("amt_local_currency", localCurrencyAmount),
                    ("machine_name", analytics.Location),
                    .. analytics.OfferKeys(persistenSaleName, localCurrencySymbol, loyaltyPoints, boosters),
                ]);
        }

        // The third field carries the credits as text, and no extension keys are given. The name
        // has no case of its own in DispatchEvent, so marketing hears of it too.
        public void DispatchPurchaseCollectSuccessEvent(string? itemName, string? price, long credits) =>
            analytics.Report(new("purchase_collect_success", itemName, price, $"{credits}"));

        /// <summary>The keys with which every outcome of a purchase ends.</summary>
        private (string, object?)[] OfferKeys(string? saleName, string? currencyCode, string? loyaltyPoints, string? boosters) =>
        [
            ("persistent_sale_name", saleName), ("currency_code", currencyCode), analytics.PiggyCohort, analytics.StoreCohort,
            analytics.StoreTemplate, ("item_loyalty_point", loyaltyPoints), ("additional_bundles", boosters),
        ];
    }
}
