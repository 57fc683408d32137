/*
 * Wraps the leaderboard requests so that callers receive plain data instead of request handles.
 * Most go through Ask, which turns an empty answer into a failure, reports to analytics if the
 * call has a name, and then invokes the caller's callback. FirstGameName and Resolve go straight
 * to the API and report nothing.
 */
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The leaderboards' server calls, each reported to analytics by name. An empty answer is a failure.</summary>
internal static class BoardCalls
{
    /// <summary>
    /// Null as long as there is no user info.
    /// </summary>
    public static string? PlayerId => App.Instance.UserInfo?.ID;

    private static LeaderboardAPI Api => App.Instance.GameService.Leaderboard;

    public static void AllBoards(Action<LeaderboardsResponse> done, Action? failed = null) =>
        Ask("all_leaderboards", Api.AllLeaderboards, done, failed);

    /// <summary>
    /// A missing list becomes an empty one, so callers can loop over it without a null check.
    /// </summary>
    public static void ActiveBoards(Action<List<LeaderboardData>> done, Action? failed = null) =>
        Ask<LeaderboardsResponse>(
            "active_leaderboards", Api.ActiveLeaderboards, answer => done(answer.leaderboards ?? []), failed);

    /// <summary>An answer that is no longer wanted is neither reported nor passed on.</summary>
    public static void AllGames(Action<List<GameTabInfo>> done, Func<bool>? isWanted = null) =>
        Ask<AllGamesResponse>("leaderboard_games", Api.GetAllGames, answer => done(answer.games ?? []), isWanted: isWanted);

    /// <summary>
    /// A failure is reported to analytics, but the caller is not told, so whatever waits for done
    /// must cope without it.
    /// </summary>
    public static void Spins(Action<SpinsResponse> done) => Ask("leaderboards_game_spins", Api.GetSpinCount, done);

    /// <summary>Only a caller that handles the failure has it reported.</summary>
    public static void EventList(Action<EventGameListResponse> done, Action? failed = null) => Ask(
        "event_game_list",
        (success, failure) => App.Instance.GameService.EventGameList.EventGameList(PlayerId, success, failure),
        done, failed, reportsFailure: failed is not null);

    /// <summary>
    /// The null name keeps both success and failure out of analytics. The around value is passed
    /// twice, so its two arguments are always equal.
    /// </summary>
    public static void Standings(string? boardId, Action<LeaderboardResults> done, Action? failed, int top = 6, int around = 2) =>
        Ask<LeaderboardUserResponse>(
            null, (success, failure) => Api.UserLeaderboardResults(success, failure, PlayerId, boardId, top, around, around),
            answer => done(answer.results), failed);

    public static void BiggestWins(string? boardId, Action<LeaderboardResults> done) => Ask<LeaderboardUserResponse>(
        null, (success, failure) => Api.GetBiggestWins(success, failure, boardId, PlayerId), answer => done(answer.results));

    public static void FinalResults(Action<LeaderboardFinalResults> done) =>
        Ask(null, (success, failure) => Api.GetFinalResults(success, failure, PlayerId), done);

    /// <summary>Answers the empty text if there is no name to be had.</summary>
    public static void FirstGameName(string? boardId, Action<string> done) => Api.GetGamesOnLeaderboard(
        (_, answer) => done(answer?.gameResults?.games.FirstOrDefault()?.gameName ?? ""), (_, _) => done(""), boardId);

    /// <summary>
    /// No failure handler is passed, so done follows only a success. The answer's content is
    /// ignored, and an empty one counts too.
    /// </summary>
    public static void Resolve(string? userId, string? boardId, Action done) =>
        Api.ResolveFinalResults((_, _) => done(), null, userId, boardId);

    /// <summary>
    /// Calls done or failed for an outcome, not both, and neither if the answer is unwanted.
    /// Without a name nothing is reported, whatever reportsFailure says.
    /// </summary>
    private static void Ask<T>(
        string? name, Func<Success<T>, Failure, WebRequestResult> send, Action<T> done, Action? failed = null,
        bool reportsFailure = true, Func<bool>? isWanted = null)
    {
        send(Succeed, Fail);

        void Succeed(WebRequestResult handle, T? answer)
        {
            // Treated like a failed request, so the caller has one path for both and done never
            // gets null.
            if (answer is null)
            {
                Fail(handle, "Empty response");
                return;
            }

            // Asked when the answer arrives, not when the request is sent, so it can reflect a
            // page closed in between. Without the test the result is null, not false, and the
            // answer goes through.
            if (isWanted?.Invoke() == false)
                return;
            if (name is not null)
                VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(name, true, "");
            done(answer);
        }

        // Reached from the API's own failure and from an empty answer. The caller's handler runs
        // even when the report is suppressed.
        void Fail(WebRequestResult handle, string error)
        {
            if (name is not null && reportsFailure)
                VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(name, false, error);
            failed?.Invoke();
        }
    }
}
