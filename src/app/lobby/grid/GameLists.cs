using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using Game = Tarrow.GameHub.CoreGameInfo.Games;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>What one tab shows: its running events, then its own machines.</summary>
public readonly record struct ComprehensiveMachineLists(
    IReadOnlyList<EventGamesLists> EventGameList, IReadOnlyList<Machines> DefaultMachines);

/// <summary>The player's games, collated from the server's two replies into one list for each tab.</summary>
public sealed class GameLists
{
    private const string LockedGameTitle = "Keep playing to unlock this game";

    private readonly OrderedDictionary<string, Game> games = [];
    private readonly Dictionary<GameListType, ComprehensiveMachineLists> comprehensiveGameListLookup =
        Enum.GetValues<GameListType>().ToDictionary(tab => tab, _ => new ComprehensiveMachineLists([], []));

    private List<Machines> allTheLists = [];

    /// <summary>By id, in the order in which the server named them.</summary>
    public IReadOnlyDictionary<string, Game> Games => games;

    public ComprehensiveMachineLists this[GameListType tab] => comprehensiveGameListLookup[tab];

    /// <summary>A tab that the reply leaves out keeps the machines it had.</summary>
    public void Collate(EventGameListResponse events, GamesInfoAPI.GamesInfoResponse info, Calendar calendar)
    {
        games.Clear();
        foreach (var game in Present(events.Games).Concat(Present(info.Games)).Where(game => game.Id is not null))
            games[game.Id!] = game;

        foreach (var tab in Enum.GetValues<GameListType>())
        {
            var listed = Present(info.GameLists).LastOrDefault(list => list.Type == tab.ServerName);
            comprehensiveGameListLookup[tab] = new(
                [.. Present(events.GameLists).Where(list => list.Type == tab.ServerName && calendar.IsRunning(list))],
                listed is null ? this[tab].DefaultMachines : [.. Present(listed.Machines)]);
        }

        allTheLists =
        [
            .. Present(events.GameLists).SelectMany(list => Present(list.Columns)).SelectMany(column => Present(column.Machines)),
            .. comprehensiveGameListLookup.Values.SelectMany(tab => tab.DefaultMachines),
        ];
    }

    public bool IsInUserGameList(string? gameId) =>
        !string.IsNullOrEmpty(gameId) && allTheLists.Exists(machine => machine.GameId == gameId);

    public Game? Named(string? name) => games.Values.FirstOrDefault(game => game.Name == name);

    public Game? WithId(string? gameId) => games.GetValueOrDefault(gameId ?? "");

    /// <summary>The title of the first game whose id contains the text.</summary>
    public string TitleOf(string? partOfId) =>
        games.FirstOrDefault(game => game.Key.Contains(partOfId ?? "")).Value is { } found ? found.Title ?? "" : LockedGameTitle;

    /// <summary>A list from the server, which may be missing or have gaps.</summary>
    internal static IEnumerable<T> Present<T>(List<T>? items) => items?.OfType<T>() ?? [];
}
