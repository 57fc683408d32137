/*
 * Posts a campaign claim through the service's shared pipeline and defines the records for its
 * request and reply.
 */
namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Claims the gift behind a campaign link.</summary>
    public sealed class CampaignAPI(GameService service)
    {
        public WebRequestResult ClaimCampaign(
            ClaimCampaignRequest request, Success<ClaimCampaignResponse>? onSuccess, Failure? onFail) =>
            service.Post("/claimCampaign", request, onSuccess, onFail);

        public sealed class ClaimCampaignRequest(string? campaignId, string? hash, string? platform)
        {
            /// <summary>
            /// Null values are left out of the JSON by WireJson, not sent as null.
            /// </summary>
            public string? campaignId = campaignId, hash = hash, platform = platform;
        }

        public sealed class ClaimCampaignResponse
        {
            public Campaign? campaign;
            public string? message;

            public sealed class Campaign
            {
                /// <summary>
                /// The camel-case naming leaves a name that starts with an underscore alone, so _id
                /// matches its key without an attribute.
                /// </summary>
                public string? _id, textId, name, description, picUrl, userMessage, userErrorMessage;
                /// <summary>
                /// The dates stay as the server's text; nothing here parses them.
                /// </summary>
                public string? redeemFrequencyPeriod, sendDate, createdAt, expirationDate;
                public int numCoins, loyaltyPoints, redeemFrequencyTimes;
                public bool isEmail, isPush, isFacebook, isActive, isDeleted;
                public List<string>? boosters;
            }
        }
    }
}
