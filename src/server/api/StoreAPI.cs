using Newtonsoft.Json;
using Tarrow.IAP;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The coin store, its sales and the confirmation of purchases.</summary>
    public sealed class StoreAPI(GameService service)
    {
        public WebRequestResult StoreList(StoreListRequest request, Success<List<StoreInfo>>? onSuccess, Failure? onFail)
        {
            Log.Info($"StoreList: {request.Store}. ID: {request.UserId}");
            return service.Post("/offers", request, onSuccess, onFail);
        }

        public WebRequestResult PersistentSale(
            StoreListRequest request, Success<PersistentSaleResponse>? onSuccess, Failure? onFail) =>
            service.Post("/offers/persistentSale", request, onSuccess, onFail);

        public WebRequestResult PurchaseSuccessConfirmation(
            PurchaseSuccessConfirmationRequest request, Success<Dictionary<string, object?>>? onSuccess, Failure? onFail) =>
            PurchaseSuccessConfirmation("/purchase", request, onSuccess, onFail);

        public WebRequestResult PurchaseSuccessConfirmation(
            string endPoint, PurchaseSuccessConfirmationRequest request,
            Success<Dictionary<string, object?>>? onSuccess, Failure? onFail) =>
            service.Post(endPoint, request, onSuccess, onFail);

        public sealed class StoreListRequest
        {
            public string? UserId, Store;
        }

        public sealed class StoreInfo
        {
            [JsonProperty("_id")] public string? StoreId;
            [JsonProperty("name")] public string? StoreName;
            [JsonProperty("store")] public string? StoreCode;
            [JsonProperty("type")] public string? StoreType;
            [JsonProperty("active")] public bool StoreStatus;
            [JsonProperty("sale")] public bool StoreSaleStatus;
            public string? SaleTitle, SaleEndDate, Cohort;
            public OfferTemplates? OfferTemplate;
            public List<StorePackages> Packages = [], HiddenPackages = [];
        }

        public sealed class OfferTemplates
        {
            [JsonProperty("_id")] public string? OfferTemplateId;
            public string? Name, Template, JsonBlob;
        }

        /// <summary>One coin package. <c>Price</c> is for display only.</summary>
        public sealed class StorePackages : IStorePackage
        {
            [JsonProperty("id")] public string? PackageId;
            [JsonProperty("name")] public string? PackageName;
            public string? SKU, Price, Badge, Label, Description, CallToAction;
            public int Coins, CoinsBase, BonusCoins, BonusLoyaltyPoints;
            public List<StoreBooster>? boosters;

            string? IStorePackage.SKU => SKU;
            string? IStorePackage.PackageId => PackageId;
            string? IStorePackage.PackageName => PackageName;
            string? IStorePackage.Price => Price;
        }

        public sealed class StoreBooster
        {
            [JsonProperty("_id")] public string? boosterId;
            public string? type, name, title, description, icon;
            public int duration, value;
            public bool active;
        }

        public sealed class PersistentSaleResponse
        {
            public string? Id, Name, PackageName, Sku;
            public int Title, Template, Coins;
            public float OriginalPrice, Price;
        }

        public sealed class PurchaseSuccessConfirmationRequest
        {
            public string? Store, UserId, PackageId;
            public StoreResponses? StoreResponse;
        }

        /// <summary>The receipt of a purchase; each app store adds its own proof.</summary>
        public class StoreResponses
        {
            public string? Status = "completed", Action = "store", Endpoint = "purchase", Sku = "";
        }

        public sealed class AndroidStoreResponse : StoreResponses
        {
            public string? Token = "", PackageName = "", Receipt = "", Signature = "";
        }

        public sealed class AmazonStoreResponse : StoreResponses
        {
            public string? AmazonUserId = "", Token = "";
        }

        public sealed class FacebookStoreResponse : StoreResponses
        {
            public long payment_id;
            public string? Amount = "", Currency = "", Quantity = "", signed_request = "";
        }

        public sealed class IOSStoreResponse : StoreResponses
        {
            public string? TransData = "";
            public int PurchaseCount = 1;
        }
    }
}
