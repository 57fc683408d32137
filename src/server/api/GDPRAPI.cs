/*
 * Reads and stores a player's consents by two POST calls that share the Consent record.
 */
namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The consents a player has given or refused.</summary>
    public sealed class GDPRAPI(GameService service)
    {
        public WebRequestResult GetUserConsents(
            GetUserConsentRequest request, Success<GetUserConsentResponse>? onSuccess, Failure? onFail) =>
            service.Post("/gdpr/getUserConsents", request, onSuccess, onFail);

        public WebRequestResult SetUserConsents(
            SetUserConsentRequest request, Success<SetUserConsentResponse>? onSuccess, Failure? onFail) =>
            service.Post("/gdpr/setUserConsents", request, onSuccess, onFail);

        /// <summary>
        /// Json.NET builds this record through its only constructor and matches parameters to keys
        /// by name, so a parameter renamed apart from its field would no longer be filled from the
        /// reply.
        /// </summary>
        public sealed class Consent(DateTime timestamp, string consentType, bool answer)
        {
            public DateTime Timestamp = timestamp;
            public string ConsentType = consentType;
            public bool Answer = answer;
        }

        public sealed class GetUserConsentRequest
        {
            public string? Hash;
        }

        public sealed class GetUserConsentResponse
        {
            /// <summary>
            /// Starts empty, so a reply without the key yields an empty list rather than null.
            /// </summary>
            public List<Consent> consents = [];
        }

        public sealed class SetUserConsentRequest
        {
            public string? Hash;
            public List<Consent> consents = [];
        }

        public sealed class SetUserConsentResponse
        {
            public string? message;
        }
    }
}
