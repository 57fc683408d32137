namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The player's key-value store on the server.</summary>
    public sealed class KeyValueStoreAPI(GameService service)
    {
        /// <summary>The local mirror of the store. The session fills it and writes to it before the server.</summary>
        public Dictionary<string, object?> UserDataDict { get; } = [];

        public WebRequestResult SetUserData(UserData userData, Success<SetUserDataResponse>? onSuccess, Failure? onFail) =>
            service.Post("/setuserdata", userData, onSuccess, onFail);

        public WebRequestResult GetUserData(UserDataRequest userDataReq, Success<UserDataResponse>? onSuccess, Failure? onFail) =>
            service.Post("/getuserdata", userDataReq, onSuccess, onFail);

        public WebRequestResult GetAllUserData(string? hash, Success<AllUserDataResponse>? onSuccess, Failure? onFail) =>
            service.Post("/getalluserdata", new HashRequest { Hash = hash }, onSuccess, onFail);

        public WebRequestResult DeleteUserData(
            UserDataRequest userDataReq, Success<StatusResponse>? onSuccess, Failure? onFail) =>
            service.Post("/deleteuserdata", userDataReq, onSuccess, onFail);

        public class KeyValue
        {
            public string? Key, Value;
            public bool Public;
        }

        public sealed class UserData : KeyValue
        {
            public string? Hash;
        }

        public sealed class UserDataRequest
        {
            public string? Hash, Key;
        }

        public sealed class UserDataResponse
        {
            public string? Msg, Value;
            public bool Public;
        }

        public sealed class AllUserDataResponse
        {
            public string? Msg;
            public List<KeyValue>? Values;
        }

        public sealed class SetUserDataResponse
        {
            public string? Msg;
        }
    }
}
