/*
 * Shows one column's current machine and opens its board. SetGameInfo picks the machine by server
 * time and sets the pictures, then Init gives the tile its background, sets the button and starts
 * the sheens. A click, or the controller opening the tile by itself, fetches the standings and
 * passes them back to the controller with the machines and logos.
 */
using Corvane.GridloVantry.Content;
using static Tarrow.GameHub.CoreGameInfo;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>One column of the event on the event tab. It shows the column's present game and opens that game's board.</summary>
public sealed class GameTile(GameTileView view, EventContentController parentContentController, float delay) : Component
{
    /// <summary>
    /// Empty until SetGameInfo runs; eventStatus and GameId read it without a check, so they must
    /// not be used earlier.
    /// </summary>
    private ColumnState state = null!;
    private Sprite? altGameName, cachedTile;
    private EventLabelRankingController? badge;
    private Routine? sheenRoutine;

    public enum ColumnStatus { expired, active, upcoming }

    public ColumnStatus eventStatus => state.Status;

    public string? GameId => state.CurrentMachine.GameId;

    private static AssetBundleManager Content => AssetBundleManager.Instance;

    public void SetGameInfo(List<Machines> column)
    {
        state = EventColumns.SortMachineData(column, App.Instance.ServerNow);
        // With no picture found, the icon and the name below keep whatever they showed before.
        if (Content.LookupMachineSquareIcon(GameId) is { } icon)
            SetIcon(icon);
        if (Content.LookupMachineSquareName(GameId) is { } name)
            SetGameName(name);
        altGameName = Content.LookupMachineSquareName(state.AltMachine?.GameId);
        if (state.CurrentMachine.Label == LeaderboardEventTypes.Vorrel)
            ShowTournamentBanner();
    }

    public void Init()
    {
        // The test for cachedTile comes first, so a refilled tile keeps its background and does
        // not ask for another.
        if (cachedTile is null && Content.GetNextEventTile() is { } tile)
        {
            view.Background.Sprite = cachedTile = tile;
            view.TileSheen.Data = Content.sheenData;
        }

        // An expired tile stays clickable, so its final standings can still be opened.
        SetViewButtonState(eventStatus != ColumnStatus.upcoming);
        OnEnable();
    }

    public void SetIcon(Sprite icon) => view.GameIcon.Sprite = icon;

    public void SetGameName(Sprite logo) => view.GameName.Sprite = logo;

    public void SetViewButtonState(bool interactable) => view.ViewButton.Interactable = interactable;

    public void OpenLeaderboardView()
    {
        // The machines and logo are taken now because the standings arrive later, and a refill in
        // between would replace them.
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
        // Init and enabling both lead here, so the old run is stopped before a second one can
        // overlap it.
        sheenRoutine?.Stop();
        sheenRoutine = StartRoutine(PlayAnims());
    }

    private void ShowTournamentBanner()
    {
        view.EventBanner.Data = Content.eventBannerTemplate;
        badge ??= EventLabelRankingController.Create(view.EventBanner, this);
        view.EventBanner.Node.Active = true;
        badge.Refresh();
    }

    private IEnumerator PlayAnims()
    {
        // The tile's sheen starts after its own delay and the button's a second later: a delay of
        // 0.4 gives 0.4 and 1.4 seconds.
        yield return Wait.Seconds(delay);
        if (view.TileSheen.HasClip("TileSheen"))
            view.TileSheen.Loop("TileSheen");
        yield return Wait.Seconds(1);
        view.ButtonSheen.Loop("Idle");
    }
}
