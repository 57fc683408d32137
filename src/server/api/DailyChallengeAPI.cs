/*
 * Reads the challenge, reports events towards it and claims its reward. Each call is a POST, even
 * those that only ask, because the session hash travels in the body. Progress comes back in one
 * record type, whether it was asked for or follows from reported events.
 */
using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Today's challenge, the player's progress through it and its reward.</summary>
    public sealed class DailyChallengeAPI(GameService service)
    {
        public WebRequestResult GetDailyChallenge(string? hash, Success<DailyChallengeResponse>? onSuccess, Failure? onFail) =>
            service.Post("/challengemodule/getChallenge", new UserHashRequest { userHash = hash }, onSuccess, onFail);

        public WebRequestResult GetDailyChallengeProgress(
            string? hash, Success<DailyChallengeProgressResponse>? onSuccess, Failure? onFail) =>
            service.Post("/challengemodule/challengeProgress", new UserHashRequest { userHash = hash }, onSuccess, onFail);

        /// <summary>
        /// The request carries its own UserHash, which is written under the same userHash key that
        /// the other calls fill through UserHashRequest.
        /// </summary>
        public WebRequestResult DailyChallengeEvent(
            DailyChallengeEventRequest request, Success<DailyChallengeProgressResponse>? onSuccess, Failure? onFail) =>
            service.Post("/challengemodule/challengeEvent", request, onSuccess, onFail);

        /// <summary>
        /// The reply is read as a bare JSON string, and the callback gets it without the quotes. A
        /// 200 reply holding an object cannot be read as one and ends in onFail.
        /// </summary>
        public WebRequestResult ClaimDailyChallenge(string? hash, Success<string>? onSuccess, Failure? onFail) =>
            service.Post("/challengemodule/claimChallengeReward", new UserHashRequest { userHash = hash }, onSuccess, onFail);

        public sealed class DailyChallengeResponse
        {
            public string? ChallengeID, HostID, EndDate, Cohort, Message, Status;
            /// <summary>
            /// ServerCall judges a reply by its HTTP status alone, so a 200 reply reaches onSuccess
            /// whatever ErrorCode says.
            /// </summary>
            public int ErrorCode, MinLevel, Buffer;
            public List<DailyChallengeObjective>? Objectives;
            public List<DailyChallengeReward>? Rewards;
        }

        public sealed class DailyChallengeObjective
        {
            public string? Name, Description, Type, GameType, ObjectiveType, Difficulty;
            public int Amount, Points;
            public List<string>? Game;
        }

        public sealed class DailyChallengeReward
        {
            public string? Name, Item;
            public int Amount;
        }

        public sealed class DailyChallengeProgressResponse
        {
            /// <summary>
            /// The attribute is needed because the camel-case rule would turn Id into id, without
            /// the underscore.
            /// </summary>
            [JsonProperty("_id")] public string? Id;
            public string? UserID, HostID, ChallengeID, EndDate, Message, Status;
            public int ErrorCode;
            public bool Claimed;
            public List<DailyChallengeProgressObjective>? Objectives;
        }

        public sealed class DailyChallengeProgressObjective
        {
            public string? Name;
            public int Amount;
            public bool Completed;
        }

        public sealed class DailyChallengeEventRequest
        {
            public string? UserHash;
            public List<DailyChallengeEvents>? Events;
        }

        public sealed class DailyChallengeEvents
        {
            public string? Name;
            public int Amount;
        }
    }
}
