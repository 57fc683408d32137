using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>Leads to the Slots tab, back to Featured, and on to a game. Only what it points at can be pressed.</summary>
internal sealed class LobbyTour(LobbyManager lobby, LobbyTourView view) : Component
{
    private const string SlotsHint = "Every kind of game has its own tab.\nHave a look at the SLOTS!";
    private const string FeaturedHint = "The newest and hottest games\nare always under FEATURED.";
    private const string GamesHint = "Now pick a game and play!";

    private Action? point;
    private Action? afterTransition;
    private bool isAwaitingTransition;
    private bool wasGameOpen;

    public static LobbyTour Begin(LobbyManager lobby)
    {
        var view = new LobbyTourView(lobby);
        return view.Root.Add(new LobbyTour(lobby, view));
    }

    /// <summary>Clears the screen, and keeps the player's hands off it, while the games of another tab arrive.</summary>
    public void AwaitTransition()
    {
        isAwaitingTransition = true;
        view.Clear();
        view.BlockInput();
    }

    public void End()
    {
        view.Clear();
        view.Root.Hidden().Destroy();
        lobby.lobbyButtonsView.Grid.Scroll.Interactable = true;
        lobby.bottomBarManager.SetBottomSaleButton(PurchaseManager.Instance.GetStoreInfo() is { StoreSaleStatus: true });
    }

    protected override void Awake()
    {
        this.Listen<LobbyButtonsView.LobbyButtonAnimCompleteEvent>(OnTransitionComplete);
        lobby.bottomBarManager.HideStoreButtons();
        lobby.lobbyButtonsView.Grid.Scroll.Interactable = false;
        GoOn(() => view.PointAtTab(GameListType.SLOTS, SlotsHint), OnFirstTransitionComplete);
    }

    // A link may open a game in mid-tour, and the player needs the top bar's home button to come back from it.
    protected override void Update()
    {
        if (lobby.lobbyButtonsView.Launcher.IsGameOpen == wasGameOpen)
            return;

        wasGameOpen = !wasGameOpen;
        ShowStop();
    }

    private void OnTransitionComplete()
    {
        if (!isAwaitingTransition || !IsLive)
            return;

        isAwaitingTransition = false;
        afterTransition?.Invoke();
    }

    private void OnFirstTransitionComplete() =>
        GoOn(() => view.PointAtTab(GameListType.FEATURED, FeaturedHint), OnSecondTransitionComplete);

    private void OnSecondTransitionComplete() => GoOn(() => view.PointAtGames(GamesHint), then: null);

    private void GoOn(Action pointAtStop, Action? then)
    {
        (point, afterTransition) = (pointAtStop, then);
        ShowStop();
    }

    private void ShowStop()
    {
        view.Clear();
        if (wasGameOpen)
            return;

        lobby.rightBar.DisableRightBarButtons();
        point?.Invoke();
    }
}
