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
    private readonly Dictionary<string, List<Machines>> machinesByType = [];
    private List<EventGamesLists> runningEvents = [];
    private HashSet<string?> listedIds = [];

    /// <summary>By id, in the order in which the server named them.</summary>
    public IReadOnlyDictionary<string, Game> Games => games;

    public ComprehensiveMachineLists this[GameListType tab] =>
        new(runningEvents.FindAll(list => list.Type == tab.ServerName), machinesByType.GetValueOrDefault(tab.ServerName) ?? []);

    /// <summary>A tab that the reply leaves out keeps the machines it had.</summary>
    public void Collate(EventGameListResponse events, GamesInfoAPI.GamesInfoResponse info, Calendar calendar)
    {
        games.Clear();
        foreach (var game in Present(events.Games).Concat(Present(info.Games)).Where(game => game.Id is not null))
            games[game.Id!] = game;

        runningEvents = [.. Present(events.GameLists).Where(calendar.IsRunning)];
        foreach (var list in Present(info.GameLists).Where(list => IsTab(list.Type)))
            machinesByType[list.Type!] = [.. Present(list.Machines)];

        var listed = Present(events.GameLists)
            .SelectMany(list => Present(list.Columns))
            .SelectMany(column => Present(column.Machines))
            .Concat(machinesByType.Values.SelectMany(machines => machines));
        listedIds = [.. listed.Select(machine => machine.GameId)];
    }

    public bool IsInUserGameList(string? gameId) => !string.IsNullOrEmpty(gameId) && listedIds.Contains(gameId);

    public Game? Named(string? name) => games.Values.FirstOrDefault(game => game.Name == name);

    public Game? WithId(string? gameId) => games.GetValueOrDefault(gameId ?? "");

    /// <summary>The title of the first game whose id contains the text.</summary>
    public string TitleOf(string? partOfId) =>
        games.FirstOrDefault(game => game.Key.Contains(partOfId ?? "")).Value is { } found ? found.Title ?? "" : LockedGameTitle;

    /// <summary>A list from the server, which may be missing or have gaps.</summary>
    internal static IEnumerable<T> Present<T>(List<T>? items) => items?.OfType<T>() ?? [];

    private static bool IsTab(string? type) => Enum.GetValues<GameListType>().Any(tab => tab.ServerName == type);
}
