/*
 * Fetches the theme with one GET through the enclosing service, passing the caller's callbacks
 * along; the start and end times arrive as plain strings.
 */
namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The lobby's seasonal theme.</summary>
    public sealed class ThemesAPI(GameService service)
    {
        public WebRequestResult GetThemes(Success<ThemesResponse>? onSuccess, Failure? onFail) =>
            service.Get("/themes/get", onSuccess, onFail);

        public sealed class ThemesResponse
        {
            public string? data, name, title, themeId, startTime, endTime;
            public bool active;
        }
    }
}
