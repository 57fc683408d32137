using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The manifest of machine icons.</summary>
    public sealed class IconDataAPI(GameService service)
    {
        public WebRequestResult GetIconData(Success<IconDataResponse>? onSuccess, Failure? onFail) =>
            service.Get("/getIconData", onSuccess, onFail);

        public sealed class IconDataResponse
        {
            [JsonProperty("_id")] public string? id;
            public string? name, downloadVersion;
            public List<VersionDetail>? iconVersionDetails;
        }

        public sealed class VersionDetail
        {
            public string? version;
            public List<GameDetail>? game;
        }

        public sealed class GameDetail
        {
            public string? gameName, id;
            public List<IconDetail>? icons;
        }

        public sealed class IconDetail
        {
            public string? iconType, file;
        }
    }
}
