/*
 * Fetches the server's configuration groups and searches them page by page. FetchConfigGroups
 * stores its reply in a list that GetConfigGroupByName reads, so a lookup finds nothing until a
 * fetch has succeeded. GroupSearch asks the server each time and leaves that list alone.
 */
using Newtonsoft.Json;
using static Tarrow.GameHub.Addresses;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The server's configuration groups, of which the last fetched list is kept.</summary>
    public sealed class ConfigAPI(GameService service)
    {
        /// <summary>
        /// Null before the first successful fetch and after an empty reply; a failed fetch keeps
        /// the previous list.
        /// </summary>
        private List<ConfigGroup>? groups;
        private Action? onFetched;
        private Action<string>? onFetchFailed;

        /// <summary>Fetches every group. When fetches overlap, each reply goes to the latest caller.</summary>
        public WebRequestResult FetchConfigGroups(Action? onSuccess, Action<string>? onFail)
        {
            (onFetched, onFetchFailed) = (onSuccess, onFail);
            return service.Get<List<ConfigGroup>>(
                "/config/group/all",
                (_, fetched) =>
                {
                    // Stored before the callback runs, so that the callback can already look
                    // groups up by name.
                    groups = fetched;
                    onFetched?.Invoke();
                },
                (_, error) => onFetchFailed?.Invoke(error));
        }

        /// <summary>
        /// Matches the name exactly, case included, and gives the first hit or null. Null entries
        /// in the list are passed over.
        /// </summary>
        public ConfigGroup? GetConfigGroupByName(string name) => groups?.Find(group => group?.Name == name);

        public WebRequestResult GroupSearch(
            string value, int pageNo, int resultsPerPage, Success<GroupSearchResponse>? onSuccess, Failure? onFail) =>
            service.Get(
                "/config/group/search",
                new() { ["value"] = value, ["page"] = Digits(pageNo), ["per_page"] = Digits(resultsPerPage) },
                onSuccess, onFail);

        public sealed class ConfigGroup
        {
            [JsonProperty("_id")] public string? Id;
            public string? Name;
            public List<KeyValue>? Data;
        }

        public sealed class KeyValue
        {
            public string? Key, Value;
        }

        public sealed class GroupSearchResponse
        {
            public List<ConfigGroup>? Groups;

            public sealed class Pagination
            {
                public int Page;
                /// <summary>
                /// Needs its key spelled out, because the camel-case rule would look for perPage.
                /// </summary>
                [JsonProperty("per_page")] public int PerPage;
                [JsonProperty("page_count")] public int PageCount;
                [JsonProperty("total_count")] public int TotalCount;
            }
        }
    }
}
