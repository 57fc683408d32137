using Assets.Scripts.Config;
using Tarrow.Web;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Builds a game's address in the form that its provider expects, for one player on one device.</summary>
public sealed record ProviderUrls(string AuthHashExt, string PlayerId, int XpLevel)
{
    public const string PLAY_N_GO = "PlayNGo";
    public const string HIGH_QUALITY = "tablet", LOW_QUALITY = "mobile";

    public bool IsAmazon { get; init; }

    public int SystemMemoryMegabytes { get; init; }

    /// <summary>Whether the game is one of an event that is running, which PlayNGo plays as a tournament.</summary>
    public bool IsEventGame { get; init; }

    public ConfigGroupContentAssetQuality? Quality { get; init; }

    public ConfigGroupPlayNGOContext? Contexts { get; init; }

    private string DefaultContext => Contexts?.defaultContext ?? "";

    /// <summary>The game's own address with the provider's keys added, or replacing those of the same name.</summary>
    public Uri Construct(Uri address, CoreGameInfo.Games game, string? token)
    {
        var query = new UriQueryBuilder(address);
        foreach (var (key, value) in Keys(address, game, token))
            query[key] = value ?? "";
        return new UriBuilder(address) { Query = query.Query }.Uri;
    }

    public string DetermineAssetQuality()
    {
        var (webgl, amazon, ipad, android, ios) = Quality is { } q
            ? (q.webglQuality, q.amazonQuality, q.ipadMinVersion, q.androidMinMemory, q.iosMinVersion)
            : ("high", "low", 51, 2, 81);
        Log.Info($"Asset Quality: webglQuality: {webgl} amazonQuality: {amazon} ipadMinVersion: {ipad}"
            + $" androidMinMemory: {android} iosMinVersion: {ios}");

        var isHigh = IsAmazon
            ? amazon.Contains("high", StringComparison.OrdinalIgnoreCase)
            : SystemMemoryMegabytes >= android * 1000L;
        return isHigh ? HIGH_QUALITY : LOW_QUALITY;
    }

    /// <summary>The context of the first level bracket that reaches the player's level.</summary>
    public string GetPlayngoContext()
    {
        foreach (var (index, bracket) in Contexts?.levels.Index() ?? [])
        {
            if (!int.TryParse(bracket, out var level))
                break;
            if (level >= XpLevel)
                return Contexts!.values.ElementAtOrDefault(index) ?? DefaultContext;
        }

        return DefaultContext;
    }

    /// <summary>A tournament game's first stake is no stake, but the number of its context, counted from 1.</summary>
    public string GetPlayNGoTournamentContext(CoreGameInfo.Games game) =>
        Contexts?.tournamentValues.ElementAtOrDefault(game.BetLevels is [{ } first, ..] ? first.BetStake - 1 : -1)
        ?? DefaultContext;

    private (string Key, string? Value)[] Keys(Uri address, CoreGameInfo.Games game, string? token) => game.Provider switch
    {
        "spin" => Session(game),
        "IWG" => [.. Session(game, prefix: game.Name?.Split('_', 2)[^1]), Device("IWG")],
        "Leap" => [("player_id", AuthHashExt)],
        "Everi" => [("token", token)],
        PLAY_N_GO =>
        [
            ("channel", "mobile"),
            ("user", PlayerId),
            ("ticket", token),
            ("ctx", IsEventGame ? GetPlayNGoTournamentContext(game) : GetPlayngoContext()),
            ("origin", GameAddresses.OriginOf(address)),
        ],
        "KSV" =>
        [
            ("token", token),
            ("accountId", PlayerId),
            ("game_session", AuthHashExt),
            ("gameId", InceptionData.Of(game).ExternalId),
            ("platform", IsAmazon ? "amazon" : "android"),
            Device("KSV"),
        ],
        _ => [.. Session(game), Device("Default")],
    };

    private (string, string?)[] Session(CoreGameInfo.Games game, string? prefix = null) =>
        [("game_session", prefix + AuthHashExt), ("playerId", PlayerId), ("machineId", game.Name)];

    private (string, string?) Device(string form)
    {
        var word = DetermineAssetQuality();
        Log.Info($"{form} Final asset quality setting: {word}");
        return ("device", word);
    }
}
