/*
 * Wraps the player's account endpoints: each public method hands a path, a request body or query
 * and the caller's two callbacks to the service, and returns that service's result as it comes. No
 * state is kept here between calls, so the caller has to put the session hash from AuthResponse
 * into later requests that have a hash field. The nested classes are the bodies sent and the
 * answers read; the device types serve both ways, in AuthRequest and in UserInfo.
 */
using Corvane.Engine.Devices;
using Newtonsoft.Json;
using Tarrow.Core;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Sign-in, the player's record and the changes a player can make to it.</summary>
    public sealed class UserAPI(GameService service)
    {
        public WebRequestResult Auth(AuthRequest request, Success<AuthResponse>? onSuccess, Failure? onFail) =>
            service.Post("/auth/v4", request, onSuccess, onFail);

        /// <summary>
        /// The type arguments are spelled out because a null body gives the compiler nothing to
        /// infer the request type from. No device description goes with a guest sign-in made this
        /// way.
        /// </summary>
        public WebRequestResult AuthGuest(Success<AuthResponse>? onSuccess, Failure? onFail) =>
            service.Post<Empty, AuthResponse>("/guest", null, onSuccess, onFail);

        public WebRequestResult FbAuth(FbAuthRequest request, Success<AuthResponse>? onSuccess, Failure? onFail) =>
            service.Post("/fbapi", request, onSuccess, onFail);

        /// <summary>
        /// The hash travels in the query, not in a body; a null one still gets its entry in the map
        /// that Get receives.
        /// </summary>
        public WebRequestResult Me(string? hash, Success<UserInfoResponse>? onSuccess, Failure? onFail) =>
            service.Get("/me", new() { ["hash"] = hash }, onSuccess, onFail);

        public WebRequestResult UpdateConsDays(
            UpdateConsDaysRequest request, Success<UpdateConsDaysResponse>? onSuccess, Failure? onFail) =>
            service.Post("/updateConsDays", request, onSuccess, onFail);

        public WebRequestResult UpdateAdvertId(AdvertIdRequest request, Success<AdvertIdResponse>? onSuccess, Failure? onFail) =>
            service.Post("/updateAdvertId", request, onSuccess, onFail);

        public WebRequestResult UpdateNickname(NicknameRequest request, Success<NicknameResponse>? onSuccess, Failure? onFail) =>
            service.Post("/setNickname", request, onSuccess, onFail);

        public WebRequestResult UpdateAvatar(AvatarRequest request, Success<AvatarResponse>? onSuccess, Failure? onFail) =>
            service.Post("/setAvatar", request, onSuccess, onFail);

        public WebRequestResult UpdateEmail(EmailRequest request, Success<EmailResponse>? onSuccess, Failure? onFail) =>
            service.Post("/setEmail", request, onSuccess, onFail);

        public WebRequestResult UpdateChosenLeaderboard(
            UpdateChosenLeaderboardRequest request, Success<UpdateChosenLeaderboardResponse>? onSuccess, Failure? onFail) =>
            service.Post("/chosenleaderboard", request, onSuccess, onFail);

        /// <summary>
        /// Everything that is not Amazon counts as android. AuthRequest.Platform and
        /// DeviceIdentifier.Type both read this, so the two agree within one sign-in.
        /// </summary>
        private static string StorePlatform => AppInfo.IsAmazonPlatform ? "amazon" : "android";

        /// <summary>A sign-in from this device: as a guest, or with a social or Apple identity.</summary>
        public sealed class AuthRequest
        {
            public FacebookInfo? Facebook;
            /// <summary>
            /// Filled by the initializer, before either constructor's body runs, so each request
            /// describes the device as it was when the request was made. The list gets one
            /// identifier, typed by StorePlatform.
            /// </summary>
            public DeviceInformation DeviceDesc = new()
            {
                DeviceId = [new(AppInfo.DeviceUniqueIdentifier)],
                Os = Device.Facts.OperatingSystem,
                DeviceModel = Device.Facts.Model,
                Manufacturer = Device.Facts.Model, // The server has always been sent the model under both keys.
            };
            public bool LeaderboardEnabled = true;
            public string? userID;
            public string Platform = StorePlatform;
            public AppleInfo? Apple;

            /// <summary>
            /// Without an argument this makes a request with no identity, Facebook and Apple both
            /// null. A bare null would not compile, since it fits both constructors equally well.
            /// </summary>
            public AuthRequest(FacebookInfo? facebook = null) => Facebook = facebook;

            public AuthRequest(AppleInfo apple) => Apple = apple;
        }

        public sealed class FacebookInfo
        {
            public string? AccessToken;
            public long ExpiresIn;
            public string? SignedRequest, UserId;
        }

        public sealed class AppleInfo
        {
            public string? displayName, email, idToken, userId;
        }

        public sealed class DeviceInformation
        {
            /// <summary>
            /// The attribute fixes the key as deviceID in both directions: sent with AuthRequest,
            /// read with UserInfo.Devices.
            /// </summary>
            [JsonProperty("deviceID")] public List<DeviceIdentifier> DeviceId = [];
            public string? Os, DeviceModel, Manufacturer;
        }

        /// <summary>
        /// The parameterless constructor lets the deserializer make an identifier whose Type and Id
        /// come from the record, which may name a different platform from this device's.
        /// </summary>
        public sealed class DeviceIdentifier()
        {
            public string? Type, Id;

            public DeviceIdentifier(string id) : this() => (Type, Id) = (StorePlatform, id);
        }

        /// <summary><c>Hmac</c> is the session hash; <c>Hmacext</c> the extended hash that buys provider tokens.</summary>
        public sealed class AuthResponse
        {
            public string? Username, Hmac, Hmacext;
            [JsonProperty("userid")] public string? UserId;
            public string? Token;
            /// <summary>
            /// A plain int, so an answer without this key reads as 0, the same as one that sends 0.
            /// </summary>
            public int ErrorCode;
            public string? Msg;
        }

        public sealed class FbAuthRequest
        {
            public string? AccessToken;
            /// <summary>
            /// An int here but a long in FacebookInfo, so copying from there needs a narrowing
            /// cast.
            /// </summary>
            public int ExpiresIn;
            public string? SignedRequest, UserID;
        }

        public sealed class UserInfoResponse
        {
            public string? Msg;
            public UserInfo? User;
        }

        /// <summary>The player's record. <c>TimeNow</c> is the server's clock at the moment it was made.</summary>
        public sealed class UserInfo
        {
            public string? ID, Username, FirstName, LastName, Nickname, Email, Birthday, AvatarUrl, FbAvatarUrl, FbId;
            [JsonProperty("appleid")] public string? AppleId;
            /// <summary>
            /// Times are strings here, so a caller that compares one with TimeNow has to parse
            /// both.
            /// </summary>
            public string? CreateAt, TimeNow, TierStartDate, LastPurchaseDate, LoyaltyTierId, ActiveTournament, CsNote;
            /// <summary>
            /// The same names and types as in BalanceInfo, so a pushed balance can be copied over
            /// without loss.
            /// </summary>
            public long Coins, Xp, XpLevelStart, XpLevelEnd;
            public int XpLevel, ConsDays, NumOfSessions, LoyaltyPoints, Tickets, TotalPurchase, PiggyBankBalance;
            public bool Paying, FBUser, Disable, Banned;
            /// <summary>
            /// This list and the two below have no initializer, so they are null, not empty, when
            /// the record lacks them.
            /// </summary>
            public List<string>? CurrentCohorts;
            public List<UserInfoBooster>? Boosters;
            public List<DeviceInformation>? Devices;
            public LoyaltyTierInfo? LoyaltyTier;
            public GameStats? GameStats;
            public GiftsInfo? Gifts;
        }

        public sealed class UserInfoBooster
        {
            public StoreAPI.StoreBooster? booster;
            public string? startTime, endTime;
        }

        public sealed class LoyaltyTierInfo
        {
            [JsonProperty("_id")] public string? Id;
            public string? WheelId, Name, SupportPriority;
            public int Rank, RequiredLoyaltyPoints, CoinPackageBonusPercent, ReturnBonusPercent;
            public int DailyWheelMultiplier, MinimumDailyWheelMultiplier, MaximumDailyWheelMultiplier;
            public GiftingInfo? Gifting;
            public bool Deleted;
        }

        public sealed class GiftingInfo
        {
            public int Coins, ExpireDelay, SendDelay, RedeemCount, RedeemPeriod;
        }

        /// <summary>The gifts can be counted, but what each one holds is not read.</summary>
        public sealed class GiftsInfo
        {
            public int RedeemPeriodReset, RedeemCountRemaining;
            public List<SentGiftData>? Sent;
            public List<RecvGiftData>? Recv;
        }

        public sealed class SentGiftData;

        public sealed class RecvGiftData;

        public sealed class GameStats
        {
            public string? GameName, GameId;
            public int Count;
        }

        /// <summary>
        /// Names no number of days, and the answer has only a message, so a caller that wants the
        /// new ConsDays has to ask Me again.
        /// </summary>
        public sealed class UpdateConsDaysRequest
        {
            public string? hash;
        }

        public sealed class UpdateConsDaysResponse
        {
            public string? msg;
        }

        /// <summary>
        /// Carries the user id beside the hash; the other change requests here name the player by
        /// hash alone.
        /// </summary>
        public sealed class AdvertIdRequest
        {
            public string? userId, hash, advertId;
        }

        public sealed class AdvertIdResponse
        {
            public string? Msg;
        }

        public sealed class NicknameRequest
        {
            public string? hash, nickname;
        }

        public sealed class AvatarRequest
        {
            public string? hash, avatarUrl;
        }

        public sealed class EmailRequest
        {
            public string? hash, email;
        }

        public sealed class UpdateChosenLeaderboardRequest
        {
            public string? hash, leaderboardId;
        }

        /// <summary>The answer to a profile change; a refusal comes with status 200 and a code.</summary>
        public class ProfileChangeResponse
        {
            /// <summary>
            /// A success callback has to look here before it shows the change as made, as the HTTP
            /// status does not tell a refusal apart.
            /// </summary>
            public int errorCode;
            public string? message;
        }

        /// <summary>
        /// Adds no member of its own: a field added to the base class reaches this answer and the
        /// three below.
        /// </summary>
        public sealed class NicknameResponse : ProfileChangeResponse;

        public sealed class AvatarResponse : ProfileChangeResponse;

        public sealed class EmailResponse : ProfileChangeResponse;

        public sealed class UpdateChosenLeaderboardResponse : ProfileChangeResponse;
    }
}
