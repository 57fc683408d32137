using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Named arrangements of games.</summary>
    public sealed class GameLayoutsAPI(GameService service)
    {
        public WebRequestResult GameLayout(Success<List<GameLayoutResponse>>? onSuccess, Failure? onFail) =>
            service.Get("/gameLayout", onSuccess, onFail);

        public sealed class GameLayoutResponse
        {
            [JsonProperty("_id")] public string? Id;
            public string? Name, Template, Blob;
            public List<string>? Machines;
        }
    }
}
