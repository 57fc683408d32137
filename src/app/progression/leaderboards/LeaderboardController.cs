namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The right bar's leaderboard panel.</summary>
public sealed class LeaderboardController : Component
{
    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows and hides.</summary>
    public static LeaderboardController Create(Node panel) => panel.Add<LeaderboardController>(); // TODO

    public void SetLeaderboardInformation(LeaderboardAPI.LeaderboardsResponse response) { } // TODO

    public void SetEventListInformation(EventGameListAPI.EventGameListResponse response) { } // TODO

    public void OnLeaderboardButtonClicked() { } // TODO

    public void OnBackButtonClicked() { } // TODO

    public void EndEvent(EventGameListAPI.EventGamesLists eventList) { } // TODO
}
