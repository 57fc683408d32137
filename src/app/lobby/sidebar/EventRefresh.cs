/*
 * Answers an EventGameListChange with two independent strands. One requests the event list and,
 * once that succeeds, the leaderboards, announcing each reply through an event; the other, run
 * only in a loaded lobby, closes the bar and reloads the event tab's assets. Neither strand waits
 * for the other.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>When the server's events change, fetches their lists, the leaderboards and the event page again.</summary>
internal sealed class EventRefresh(Action closeBar) : Component
{
    private const string EventListCall = "event_game_list", LeaderboardsCall = "all_leaderboards";

    protected override void Start() => this.Listen<EventGameListChange>(GetEventGameListData);

    private static void OnEventList(WebRequestResult handle, EventGameListAPI.EventGameListResponse? reply)
    {
        Report(EventListCall);
        // An empty reply is still reported as a success and still leads on to the leaderboards;
        // only the saved event is left out. A failed call stops the chain here.
        if (reply is not null)
            EventDispatcher.TriggerEvent(new EventGameListSaved(reply));
        App.Instance.GameService.Leaderboard.AllLeaderboards(OnLeaderboards, (_, error) => Report(LeaderboardsCall, error));
    }

    private static void OnLeaderboards(WebRequestResult handle, LeaderboardAPI.LeaderboardsResponse? reply)
    {
        Report(LeaderboardsCall);
        if (reply is not null)
            EventDispatcher.TriggerEvent(new LeaderboardDetailsSaved(reply));
    }

    /// <summary>
    /// No error means success, sent with an empty message.
    /// </summary>
    private static void Report(string call, string? error = null) =>
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(call, error is null, error ?? "");

    private void GetEventGameListData()
    {
        var app = App.Instance;
        app.GameService.EventGameList.EventGameList(app.UserInfo?.ID, OnEventList, (_, error) => Report(EventListCall, error));
        if (LobbyManager.Instance.IsLobbyLoaded())
            StartRoutine(ReloadEventTab());
    }

    private IEnumerator ReloadEventTab()
    {
        // The bar may refuse to close, and the reload goes on regardless.
        closeBar();
        yield return Wait.Seconds(0.2f);
        yield return LobbyManager.Instance.GetAndSetEventAssetBundle(DownloadAssetBundles.EVENT_LEADERBOARD, "");
        // Comes after the bundle request has ended, so that listeners update their icons only
        // then.
        EventDispatcher.TriggerEvent(new UpdateEventTabIcons(false));
    }
}
