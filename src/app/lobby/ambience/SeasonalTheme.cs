using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Lobby.Ambience;

/// <summary>The seasonal theme that the server names, asked for at start and again whenever the events change.</summary>
internal sealed class SeasonalTheme(LobbyManager lobby)
{
    private const int DEFAULT_LOBBY_VOLUME = 12;

    private ThemesAPI.ThemesResponse? themesResponse;

    /// <summary>True once the first request has ended, well or badly.</summary>
    public bool themeComplete { get; private set; }

    public string? ActiveName => themesResponse is { active: true } theme ? theme.name : null;

    public int Volume => WireJson.TryRead<ThemeData>(themesResponse?.data?.Replace("\\", ""))?.volume ?? DEFAULT_LOBBY_VOLUME;

    public void Listen() => lobby.Listen<EventGameListChange>(() =>
    {
        themesResponse = null;
        Request();
    });

    public void Request() => lobby.StartRoutine(Fetch());

    private IEnumerator Fetch()
    {
        var call = new ReportedCall<ThemesAPI.ThemesResponse>("lobby_theme", App.Instance.GameService.themes.GetThemes);
        yield return call;
        (themesResponse, themeComplete) = (call.Reply ?? themesResponse, true);
        if (call.Reply is { active: true, name: { } name } && lobby.IsLobbyLoaded())
            yield return lobby.GetAndSetEventAssetBundle(DownloadAssetBundles.LOBBY_THEME, name);
    }

    private sealed record ThemeData(int? volume);
}
