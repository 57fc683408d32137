/*
 * Turns a catalogue address into the one that is opened, by setting the query keys that the game's
 * provider reads. Construct picks a method by provider, and each of these hands its keys to With,
 * sharing Session for the player and game and Device for the asset quality. PlayNGo also needs a
 * context, which comes from the player's level or, for an event game, from its first stake. The
 * record keeps no state between calls, so the same input gives the same address.
 */
using System.Globalization;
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
    public Uri Construct(Uri uri, CoreGameInfo.Games game, string? token) => game.Provider switch
    {
        "spin" => ConstructSpinGamesUri(uri, game),
        "IWG" => ConstructIWGUri(uri, game),
        "Leap" => ConstructLeapUri(uri),
        "Everi" => ConstructEveriGamesUri(uri, token),
        PLAY_N_GO => ConstructPlayNGoUri(uri, token, game),
        "KSV" => ConstructKSVUri(uri, InceptionData.Of(game), token),
        _ => ConstructDefaultUri(uri, game),
    };

    public string DetermineAssetQuality()
    {
        // Without settings the fallback memory bound is 2, which makes 2000 megabytes: a device
        // with 1999 gets "mobile" and one with 2000 gets "tablet".
        var (webgl, amazon, ipad, android, ios) = Quality is { } q
            ? (q.webglQuality, q.amazonQuality, q.ipadMinVersion, q.androidMinMemory, q.iosMinVersion)
            : ("high", "low", 51, 2, 81);
        Log.Info($"Asset Quality: webglQuality: {webgl} amazonQuality: {amazon} ipadMinVersion: {ipad}"
            + $" androidMinMemory: {android} iosMinVersion: {ios}");

        // On Amazon the setting alone decides and memory is not looked at; "high" may stand
        // anywhere in it, in any case.
        var isHigh = IsAmazon
            ? amazon.Contains("high", StringComparison.OrdinalIgnoreCase)
            : SystemMemoryMegabytes >= android * 1000L;
        return isHigh ? HIGH_QUALITY : LOW_QUALITY;
    }

    /// <summary>The context of the first level bracket that reaches the player's level.</summary>
    public string GetPlayngoContext()
    {
        // The brackets must rise for the first match to be the right one. With levels 10 and 50, a
        // player at 30 passes over 10 and stops at 50, which gives the value at index 1. A player
        // above the last bracket gets the default.
        foreach (var (index, bracket) in Contexts?.levels.Index() ?? [])
        {
            // A bracket that is no number ends the search, so the ones after it are not tried and
            // the default is used.
            if (!int.TryParse(bracket, CultureInfo.InvariantCulture, out var level))
                break;
            // Contexts cannot be null inside the loop, which has no turns without it. A list of
            // values shorter than the levels falls back to the default.
            if (level >= XpLevel)
                return Contexts!.values.ElementAtOrDefault(index) ?? DefaultContext;
        }

        return DefaultContext;
    }

    /// <summary>A tournament game's first stake is no stake, but the number of its context, counted from 1.</summary>
    public string GetPlayNGoTournamentContext(CoreGameInfo.Games game) =>
        Contexts?.tournamentValues.ElementAtOrDefault(game.BetLevels is [{ } first, ..] ? first.BetStake - 1 : -1)
        ?? DefaultContext;

    /// <summary>
    /// A null value still sets its key, to an empty text. Only the query changes, so the origin of
    /// the result is that of the address given.
    /// </summary>
    private static Uri With(Uri uri, params (string Key, string? Value)[] keys)
    {
        var query = new UriQueryBuilder(uri);
        foreach (var (key, value) in keys)
            query[key] = value ?? "";
        return new UriBuilder(uri) { Query = query.Query }.Uri;
    }

    private static Uri ConstructEveriGamesUri(Uri uri, string? token) => With(uri, ("token", token));

    private Uri ConstructLeapUri(Uri uri) => With(uri, ("player_id", AuthHashExt));

    private Uri ConstructSpinGamesUri(Uri uri, CoreGameInfo.Games game) => With(uri, Session(game));

    private Uri ConstructDefaultUri(Uri uri, CoreGameInfo.Games game) => With(uri, [.. Session(game), Device("Default")]);

    /// <summary>
    /// The prefix is what follows the first underscore of the name: "a_b_c" gives "b_c", which is
    /// put before the hash. A name without an underscore is used whole, and a missing name adds
    /// nothing.
    /// </summary>
    private Uri ConstructIWGUri(Uri uri, CoreGameInfo.Games game) =>
        With(uri, [.. Session(game, prefix: game.Name?.Split('_', 2)[^1]), Device("IWG")]);

    /// <summary>
    /// The origin sent here matches the playNGoHost that BridgeScript derives from the finished
    /// address, as both come from OriginOf and the query plays no part in it.
    /// </summary>
    private Uri ConstructPlayNGoUri(Uri uri, string? token, CoreGameInfo.Games game) => With(
        uri,
        ("channel", "mobile"),
        ("user", PlayerId),
        ("ticket", token),
        ("ctx", IsEventGame ? GetPlayNGoTournamentContext(game) : GetPlayngoContext()),
        ("origin", GameAddresses.OriginOf(uri)));

    private Uri ConstructKSVUri(Uri uri, InceptionData inceptionData, string? token) => With(
        uri,
        ("token", token),
        ("accountId", PlayerId),
        ("game_session", AuthHashExt),
        ("gameId", inceptionData.ExternalId),
        ("platform", IsAmazon ? "amazon" : "android"),
        Device("KSV"));

    /// <summary>
    /// The machineId key carries the game's name, not its machineID. A null prefix leaves the hash
    /// as it is.
    /// </summary>
    private (string, string?)[] Session(CoreGameInfo.Games game, string? prefix = null) =>
        [("game_session", prefix + AuthHashExt), ("playerId", PlayerId), ("machineId", game.Name)];

    /// <summary>
    /// The form only labels the log line; the value is the same for every provider.
    /// </summary>
    private (string, string?) Device(string form)
    {
        var word = DetermineAssetQuality();
        Log.Info($"{form} Final asset quality setting: {word}");
        return ("device", word);
    }
}
