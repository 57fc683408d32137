using Tarrow.Core;
using Query = System.Collections.Generic.Dictionary<string, string?>;

namespace Tarrow.GameHub;

/// <summary>
/// The client of the game server's REST API: one object for each group of calls, all over one pipeline. Every call
/// starts at once, is tried once, and answers through one of its callbacks on the main thread in a later frame.
/// The groups and their records are nested in this class, one to a file under api/.
/// </summary>
public sealed partial class GameService
{
    public readonly UserAPI User;
    public readonly ConfigAPI Config;
    public readonly GameLayoutsAPI GameLayouts;
    public readonly GamesAPI Games;
    public readonly GamesInfoAPI GamesInfo;
    public readonly KestrumAPI Kestrum;
    public readonly KeyValueStoreAPI KeyValueStore;
    public readonly SpinWheelAPI SpinWheel;
    public readonly DailyBonusAPI DailyBonus;
    public readonly SecondaryBonusAPI SecondaryBonus;
    public readonly StoreAPI Store;
    public readonly RewardAdAPI RewardAds;
    public readonly LevelInfoAPI LevelInfo;
    public readonly CampaignAPI Campaign;
    public readonly GDPRAPI GDPR;
    public readonly NewsAPI News;
    public readonly PiggyBankAPI PiggyBank;
    public readonly DailyChallengeAPI DailyChallenge;
    public readonly LoyaltyAPI Loyalty;
    public readonly EveriToken everiToken;
    public readonly PlayNGoToken playNGoToken;
    public readonly LeaderboardAPI Leaderboard;
    public readonly EventGameListAPI EventGameList;
    public readonly ThemesAPI themes;
    public readonly NavigationAPI Navigation;
    public readonly IconDataAPI IconData;

    public GameService()
    {
        User = new(this);
        Config = new(this);
        GameLayouts = new(this);
        Games = new(this);
        GamesInfo = new(this);
        Kestrum = new(this);
        KeyValueStore = new(this);
        SpinWheel = new(this);
        DailyBonus = new(this);
        SecondaryBonus = new(this);
        Store = new(this);
        RewardAds = new(this);
        LevelInfo = new(this);
        Campaign = new(this);
        GDPR = new(this);
        News = new(this);
        PiggyBank = new(this);
        DailyChallenge = new(this);
        Loyalty = new(this);
        everiToken = new(this);
        playNGoToken = new(this);
        Leaderboard = new(this);
        EventGameList = new(this);
        themes = new(this);
        Navigation = new(this);
        IconData = new(this);
    }

    public enum Method
    {
        GET,
        POST,
    }

    /// <summary>Calls the configured game server. Parameters, if there are any, replace a query in the endpoint.</summary>
    /// <exception cref="ArgumentException">No game server is configured.</exception>
    public WebRequestResult SendRequestAsync<TRequest, TResponse>(
        Method method, string endpoint, Query? parameters, TRequest? requestObject,
        Success<TResponse>? onSuccess, Failure? onFail)
    {
        var server = TarrowManager.Instance.Config.GameHubServer;
        if (string.IsNullOrEmpty(server))
            throw new ArgumentException("Game Hub Server not configured in TarrowConfig.");

        return SendExternalRequestAsync(server, method, endpoint, parameters, requestObject, onSuccess, onFail);
    }

    private static WebRequestResult SendExternalRequestAsync<TRequest, TResponse>(
        string server, Method method, string endpoint, Query? parameters, TRequest? requestObject,
        Success<TResponse>? onSuccess, Failure? onFail)
    {
        var call = new ServerCall<TResponse>(onSuccess, onFail);
        call.HandleRequest(method, Addresses.WithQuery(server + endpoint, parameters), requestObject);
        return call.Result;
    }

    private WebRequestResult Get<T>(string endpoint, Success<T>? onSuccess, Failure? onFail) =>
        Get(endpoint, null, onSuccess, onFail);

    private WebRequestResult Get<T>(string endpoint, Query? parameters, Success<T>? onSuccess, Failure? onFail) =>
        SendRequestAsync<Empty, T>(Method.GET, endpoint, parameters, null, onSuccess, onFail);

    private WebRequestResult Post<TRequest, T>(string endpoint, TRequest? request, Success<T>? onSuccess, Failure? onFail) =>
        SendRequestAsync(Method.POST, endpoint, null, request, onSuccess, onFail);
}
