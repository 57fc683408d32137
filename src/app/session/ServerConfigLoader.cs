/*
 * Fetch stores the caller's callbacks and asks the game service. OnFetched publishes the new
 * Config before it answers the caller and raises the loaded event, so both can read it; OnFailed
 * retries with growing pauses and answers only once the retries are used up. A single pair of
 * callbacks is held, so a new Fetch replaces the pair before it.
 */
using System.Globalization;
using Assets.Scripts.Config;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Session;

/// <summary>Fetches the server's configuration, with a few retries, and acts on its version and cache counter.</summary>
internal sealed class ServerConfigLoader(App app)
{
    private const int MaxFetchConfigAttempts = 3;
    private const double FirstRetrySeconds = 0.125;
    private const string CacheClearKey = "CacheClearSavedInt";

    private (Action? OnSuccess, Action<string>? OnFail) caller;
    private int fetchServerAttempts;

    public GVConfig? Config { get; private set; }

    /// <summary>
    /// The build version must be a whole number, since int.Parse throws on text such as "1.2".
    /// </summary>
    private static int BUILD_VERSION => int.Parse(AppInfo.BuildVersion, CultureInfo.InvariantCulture);

    public void Fetch(Action? onSuccess, Action<string>? onFail)
    {
        caller = (onSuccess, onFail);
        app.GameService.Config.FetchConfigGroups(OnFetched, OnFailed);
    }

    private void OnFetched()
    {
        fetchServerAttempts = 0;
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("config_groups", true, "");
        Config = new GVConfig(app.GameService.Config);

        if (BUILD_VERSION < Config.cache.MinVersion)
            PopupManager.Instance.CreatePopup(DialogName.FORCED_UPDATE);
        if (Preferences.Current.GetInt(CacheClearKey) < Config.cache.LastCacheClearInt)
        {
            // Stored so that one counter value clears once: with 3 stored and 4 received, the
            // event fires, and a later 4 does nothing.
            Preferences.Current.SetInt(CacheClearKey, Config.cache.LastCacheClearInt);
            EventDispatcher.TriggerEvent(new CacheClearEvent(CacheClearEvent.AUTO));
        }

        TakeCaller().OnSuccess?.Invoke();
        EventDispatcher.TriggerEvent(new ServerConfigLoadedEvent());
    }

    private void OnFailed(string error)
    {
        if (fetchServerAttempts < MaxFetchConfigAttempts)
        {
            app.StartRoutine(Retry());
            return;
        }
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("config_groups", false, error);
        TakeCaller().OnFail?.Invoke(error);
    }

    private IEnumerator Retry()
    {
        // The shift doubles the pause: 0.125, 0.25 and 0.5 seconds for counts of 0, 1 and 2.
        yield return Wait.Seconds(FirstRetrySeconds * (1 << fetchServerAttempts));
        LobbyManager.Instance.RetryFetchServerConfig();
        fetchServerAttempts++;
    }

    /// <summary>
    /// Empties the field before the callback runs, so that a callback may call Fetch again without
    /// losing its new pair.
    /// </summary>
    private (Action? OnSuccess, Action<string>? OnFail) TakeCaller()
    {
        (var taken, caller) = (caller, default);
        return taken;
    }
}
