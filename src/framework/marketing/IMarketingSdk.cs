namespace Tarrow.Marketing;

/// <summary>The calls that the framework makes on the marketing service's SDK.</summary>
public interface IMarketingSdk
{
    void SetAppVersion(string version);

    void EnableDebugLogging();

    void SetAppIdForProductionMode(string appId, string productionKey);

    void SetAppIdForDevelopmentMode(string appId, string developmentKey);

    /// <summary>Starts the SDK, which says on a later frame whether it came up.</summary>
    void Start(Action<bool> onStarted);

    void SetUserId(string userId);

    void ForceContentUpdate();

    void SetUserAttributes(IReadOnlyDictionary<string, object?> attributes);

    void Track(string eventName, IReadOnlyDictionary<string, object?> parameters);

    void TrackPurchase(string eventName, float value, string? currencyCode, IReadOnlyDictionary<string, object?> parameters);
}
