using Corvane.GridloVantry.Content;
using static Tarrow.GameHub.CoreGameInfo;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>One column of the event on the event tab. It shows the column's present game and opens that game's board.</summary>
public sealed class GameTile(GameTileView view, EventContentController parentContentController, float delay) : Component
{
    private ColumnState state = null!;
    private Sprite? altGameName, cachedTile;
    private EventLabelRankingController? badge;

    public enum ColumnStatus { expired, active, upcoming }

    public string? GameId => state.CurrentMachine.GameId;

    private static AssetBundleManager Content => AssetBundleManager.Instance;

    public void SetGameInfo(List<Machines> column)
    {
        state = EventColumns.SortMachineData(column, Clock.UtcNow + App.Instance.timeDifference);
        view.GameIcon.Sprite = Content.LookupMachineSquareIcon(GameId) ?? view.GameIcon.Sprite;
        view.GameName.Sprite = Content.LookupMachineSquareName(GameId) ?? view.GameName.Sprite;
        altGameName = Content.LookupMachineSquareName(state.AltMachine?.GameId);
        view.ViewButton.Interactable = state.Status != ColumnStatus.upcoming;

        if (state.CurrentMachine.Label == LeaderboardEventTypes.Vorrel)
            ShowTournamentBanner();

        if (cachedTile is null && Content.GetNextEventTile() is { } tile)
        {
            view.Background.Sprite = cachedTile = tile;
            view.TileSheen.Data = Content.sheenData;
        }

        OnEnable();
    }

    public void OpenLeaderboardView()
    {
        var (machines, logo) = (state, view.GameName.Sprite);
        BoardActions.AwaitRanking();
        BoardCalls.Standings(
            machines.CurrentMachine.LeaderboardId,
            results => parentContentController.OpenLeaderboardView(results, machines, logo, altGameName ?? logo),
            BoardActions.ShowNoData);
    }

    protected override void Awake() => view.ViewButton.Clicked += OpenLeaderboardView;

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(PlayAnims());
    }

    private void ShowTournamentBanner()
    {
        view.EventBanner.Data = Content.eventBannerTemplate;
        badge ??= EventLabelRankingController.Create(view.EventBanner, () => GameId, () => state.Status == ColumnStatus.active);
        view.EventBanner.Node.Active = true;
        badge.Refresh();
    }

    private IEnumerator PlayAnims()
    {
        yield return Wait.Seconds(delay);
        if (view.TileSheen.HasClip("TileSheen"))
            view.TileSheen.Loop("TileSheen");
        yield return Wait.Seconds(1);
        view.ButtonSheen.Loop("Idle");
    }
}
