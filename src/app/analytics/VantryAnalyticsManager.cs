using Tarrow.Analytics;
using static Tarrow.Analytics.AnalyticsRegistry;

namespace Corvane.GridloVantry.Analytics;

/// <summary>
/// The app's one analytics front: it decides which services hear of an event and what they learn about the player with it.
/// The events themselves extend it by area: <see cref="SessionCatalogue"/>, <see cref="GameCatalogue"/>,
/// <see cref="RewardCatalogue"/>, <see cref="StoreCatalogue"/> and <see cref="ProgressionCatalogue"/>.
/// </summary>
public sealed class VantryAnalyticsManager
{
    private readonly PlayerKeys playerKeys;

    public VantryAnalyticsManager(Config config, IAnalyticsContext context)
    {
        AnalyticsManager = AnalyticsManager.Create(config, [Attribution, Marketing, Publisher]);
        Context = context;
        playerKeys = new PlayerKeys(context);
        EventDispatcher.Subscribe<CacheClearEvent>(this.DispatchCacheClearEvent);
        EventDispatcher.Subscribe<CacheClearAssetBundlesEvent>(this.DispatchCacheClearAssetBundles);
    }

    public static VantryAnalyticsManager Instance =>
        PerWorld<VantryAnalyticsManager>.Instance ??= new(TarrowManager.Instance.Config, new AppAnalyticsContext());

    public AnalyticsManager AnalyticsManager { get; }

    /// <summary>Whether this run has reported its app load.</summary>
    public bool loadedOnce { get; set; }

    internal IAnalyticsContext Context { get; }

    /// <summary>The running game's name, or "lobby".</summary>
    internal string Location => Context.ActiveMachine is { Length: > 0 } machine ? machine : "lobby";

    public void DispatchEvent(
        VantryAnalyticsEvent analyticsEvent, IReadOnlyDictionary<string, object?>? extData = null,
        IReadOnlyDictionary<string, string?>? marketingExtData = null)
    {
        var publisherData = GetCommonExtensionData(FormatExtData(extData));
        switch (analyticsEvent.eventName)
        {
            case "purchase_success" or "cache_clear" or "sdk_initialized" or "show_dialog" or "fin_api_call":
                Send(publisherData, Publisher);
                break;
            case "currency_add":
                Send(publisherData, Publisher, Marketing);
                break;
            case "currency_spend":
                AnalyticsManager.SendVirtualEconomyEvent(
                    analyticsEvent.se1, analyticsEvent.se2, AnalyticsValues.Amount(analyticsEvent.se3), quantity: 1, [Marketing]);
                Send(publisherData, Publisher);
                break;
            case "lobby_screen":
                DispatchMarketingTrigger(analyticsEvent.eventName, nameof(VantryAnalyticsManager));
                Send(publisherData, Publisher);
                break;
            default:
                Send(publisherData, Publisher);
                Send(GetMarketingEventData(marketingExtData), Marketing);
                break;
        }

        void Send(IReadOnlyDictionary<string, string?> data, params string[] providers) => AnalyticsManager.SendEvent(
            analyticsEvent.eventName, analyticsEvent.se1, analyticsEvent.se2, analyticsEvent.se3, data, providers);
    }

    /// <summary>Names a moment at which a campaign may show a message. The source only labels the call; it is not sent.</summary>
    public void DispatchMarketingTrigger(string triggerName, string? source = null) =>
        AnalyticsManager.SendEvent(triggerName, GetMarketingEventData(null), [Marketing]);

    public OrderedDictionary<string, string?> FormatExtData(IReadOnlyDictionary<string, object?>? extData) =>
        HollinAnalyticsAdapter.FormatExtData(extData);

    public OrderedDictionary<string, string?> GetCommonExtensionData(IReadOnlyDictionary<string, string?>? data) =>
        playerKeys.ForPublisher(data);

    public OrderedDictionary<string, string?> GetMarketingEventData(IReadOnlyDictionary<string, string?>? data) =>
        playerKeys.ForMarketing(data);

    public string GetUnixTimeStringNow() => PlayerKeys.UnixTimeNow;

    /// <summary>One row of the catalogue: an event and its extension keys, in the order they are sent.</summary>
    internal void Report(VantryAnalyticsEvent analyticsEvent, params (string Key, object? Value)[] extData) =>
        DispatchEvent(analyticsEvent, InOrder(extData));

    /// <summary>Sends an event straight to the attribution service, always with the player's id first.</summary>
    internal void Attribute(AttributionToken token, params (string Key, string? Value)[] parameters) =>
        AnalyticsManager.SendEvent(token.ForRunningStore, InOrder([("user_id", Context.User?.ID), .. parameters]), [Attribution]);

    internal static OrderedDictionary<string, T> InOrder<T>(params (string Key, T Value)[] pairs) =>
        new(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)));
}
