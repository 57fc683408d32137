/*
 * Runs the panel's four tabs and hands server data to the event page. A tab press goes through
 * SwitchTab, which closes any open ranking, swaps the visible page and refreshes. Board data and
 * the event list arrive separately and are stored; once both have come since the panel was last
 * enabled, the panel refreshes as if newly opened. A tab's button doubles as BACK while a ranking
 * lies over its page.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards.Events;
using Corvane.GridloVantry.Progression.Leaderboards.Games;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The right bar's leaderboard panel: the event, the Gridlo games, the slot games and the biggest wins.</summary>
public sealed class LeaderboardController : Component
{
    /// <summary>
    /// These index the view's tabs, TabActions and contents alike, so all of them must keep the
    /// same order.
    /// </summary>
    public const int EVENT_TAB = 0, GRIDLO_TAB = 1, SLOTS_TAB = 2, BIGGEST_WINS_TAB = 3;

    private static readonly string[] TabActions =
        ["leaderboard_event", "leaderboard_gridlo_titles", "leaderboard_slot_titles", "leaderboard_biggest_wins"];

    private readonly LeaderboardPanelView view;
    private readonly LeaderboardContent[] contents;
    /// <summary>
    /// The latest answers, null until the first arrives. They outlast closing the panel, and the
    /// event page is given them at each refresh.
    /// </summary>
    private EventGameListResponse? eventGameListResponse;
    private LeaderboardsResponse? leaderboardData;
    /// <summary>
    /// Whether each answer has arrived since the last OnEnable, which clears both.
    /// </summary>
    private bool isLeaderboardUpdated, isEventListUpdated;

    private LeaderboardController(LeaderboardPanelView view)
    {
        this.view = view;
        eventContentController = EventContentController.Create(view.AddPage("EventPage"), this);
        contents =
        [
            eventContentController,
            GridloSlotsContentController.Create(view.AddPage("GridloPage"), this, isTypeGridlo: true),
            GridloSlotsContentController.Create(view.AddPage("SlotsPage"), this, isTypeGridlo: false),
            BiggestWinsController.Create(view.AddPage("BiggestWinsPage")),
        ];

        // Tabs and methods are paired by position, so the list must follow the order of the tab
        // constants.
        foreach (var (tab, select) in view.Tabs.Zip<LeaderboardTab, Action>(
            [SwitchTabEvent, SwitchTabGridlo, SwitchTabSlots, SwitchTabBiggestWins]))
        {
            tab.Button.Clicked += () =>
            {
                // The tab is selected before IsBack is read. SwitchTab leaves the pose of a
                // pressed BACK button alone, so IsBack still holds afterwards and
                // OnBackButtonClicked can put the button back.
                select();
                if (tab.IsBack)
                    OnBackButtonClicked();
            };
        }
        // The first tab is shown directly instead of through SwitchTab, which would also send an
        // analytics event for a press that never happened.
        UpdateNavState();
        contents[currentTab].Node.Active = true;
    }

    public EventContentController eventContentController { get; }

    public int currentTab { get; private set; } = EVENT_TAB;

    private LeaderboardTab CurrentButton => view.Tabs[currentTab];

    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows.</summary>
    public static LeaderboardController Create(Node panel) => panel.Add(new LeaderboardController(new(panel)));

    public void SetLeaderboardInformation(LeaderboardsResponse response)
    {
        (leaderboardData, isLeaderboardUpdated) = (response, true);
        RefreshWhenBothArrived();
    }

    public void SetEventListInformation(EventGameListResponse response)
    {
        (eventGameListResponse, isEventListUpdated) = (response, true);
        // Comes before the refresh, which may return early: the tab should reappear even if the
        // board data is still missing.
        ShowEventButtonForNewEvent(response);
        RefreshWhenBothArrived();
    }

    /// <summary>
    /// Stores the data without marking it as arrived, so this alone causes no refresh.
    /// </summary>
    public void SetLeaderboardData(LeaderboardsResponse response) => leaderboardData = response;

    public void EndEvent(EventGamesLists eventList) => eventContentController.SetEventCompleted(eventList);

    public void DisableEventButtonAndBoard()
    {
        // With the button already gone, a repeated call starts no second delayed switch.
        if (!view.Tabs[EVENT_TAB].Button.Node.Active)
            return;

        view.Tabs[EVENT_TAB].Button.Hidden();
        SwitchTabGridloAfterHoweverManySeconds(0.25f);
    }

    /// <summary>The wait outlives the panel's closing, which must not leave the panel on a tab without a button.</summary>
    public void SwitchTabGridloAfterHoweverManySeconds(float seconds) => Tween.Delay(Node, seconds).Then(SwitchTabGridlo);

    /// <summary>
    /// Also lifts the input block that BoardActions.AwaitRanking puts up while a ranking loads.
    /// </summary>
    public void OnRankingOpened()
    {
        CurrentButton.OfferBack();
        App.Instance.UnblockInput();
    }

    public void OnBackButtonClicked()
    {
        contents[currentTab].CloseRanking();
        CurrentButton.GoBack();
    }

    /// <summary>The right bar is leaving the panel.</summary>
    public void OnLeaderboardButtonClicked()
    {
        // The button is set to its resting active pose, not sent through GoBack as for a press on
        // BACK.
        contents[currentTab].CloseRanking();
        CurrentButton.Rest(isActive: true);
    }

    public void SwitchTabEvent() => SwitchTab(EVENT_TAB);

    public void SwitchTabGridlo() => SwitchTab(GRIDLO_TAB);

    public void SwitchTabSlots() => SwitchTab(SLOTS_TAB);

    public void SwitchTabBiggestWins() => SwitchTab(BIGGEST_WINS_TAB);

    protected override void Awake()
    {
        // The manager is kept in a local so that the handler is removed from the same object it
        // was added to. If it stayed attached, the manager would go on calling a destroyed panel.
        var content = AssetBundleManager.Instance;
        content.LeaderboardPageChanged += Dress;
        Destroyed += () => content.LeaderboardPageChanged -= Dress;
    }

    protected override void OnEnable()
    {
        isLeaderboardUpdated = isEventListUpdated = false;
        // A page that was loaded before Awake subscribed raises no further event for this panel,
        // so it is applied here.
        if (AssetBundleManager.Instance.leaderboardPage is { } page)
            Dress(page);
        Refresh();
    }

    private void UpdateNavState()
    {
        foreach (var tab in view.Tabs)
            tab.Rest(isActive: tab == CurrentButton);
    }

    private void SwitchTab(int tab)
    {
        contents[currentTab].CloseRanking();
        contents[currentTab].Hidden();
        // A press on BACK also shows its tab afresh, and has a pose of its own.
        if (tab != currentTab || !CurrentButton.IsBack)
        {
            // CurrentButton depends on currentTab, so the old button has to be deselected before
            // currentTab changes below.
            CurrentButton.Deselect();
            view.Tabs[tab].Select();
        }
        currentTab = tab;
        contents[tab].Node.Active = true;
        Refresh();
        VantryAnalyticsManager.Instance.DispatchUIActionEvent("leaderboard", TabActions[tab], "-");
    }

    /// <summary>An event that begins after a spell without one brings its tab back.</summary>
    private void ShowEventButtonForNewEvent(EventGameListResponse response)
    {
        if (view.Tabs[EVENT_TAB].Button.Node.Active || !EventContentController.IsShowable(response))
            return;

        view.Tabs[EVENT_TAB].Button.Node.Active = true;
        // The layout is worked out again now that another button is visible.
        HandleLeaderboardScaling();
    }

    private void RefreshWhenBothArrived()
    {
        // If the boards arrive first, the flags are true and false and nothing happens; the event
        // list then makes both true and the refresh runs.
        if (!eventContentController.IsLive || !isLeaderboardUpdated || !isEventListUpdated)
            return;

        // Closes an open ranking, whose data may now be outdated. OnEnable then clears both flags,
        // so the next refresh of this kind needs a fresh pair of answers.
        OnBackButtonClicked();
        OnEnable();
    }

    private void Refresh()
    {
        HandleLeaderboardScaling();
        // The stored answers concern the event page alone; for other tabs a refresh only redoes
        // the layout.
        if (currentTab == EVENT_TAB)
            eventContentController.Init(eventGameListResponse, leaderboardData);
    }

    private void HandleLeaderboardScaling()
    {
        var lobby = LobbyManager.Instance;
        // The iPad test comes first, so an iPad gets its own scale even if the lobby also calls
        // its scale weird.
        var scale = lobby.IsIPad() ? LeaderboardPanelView.IPAD_SCALE
            : lobby.IsWeirdScale() ? LeaderboardPanelView.DEFAULT_SCALE
            : LeaderboardPanelView.NORMAL_SCALE;
        view.Arrange(tabsOnTop: lobby.IsIPad(), scale, lobby.GetNotch());
    }

    /// <summary>
    /// Runs when the page changes and at each enabling, so it must bear being repeated. The button
    /// is told whether its tab is the current one.
    /// </summary>
    private void Dress(LeaderboardPage page)
    {
        view.Tabs[EVENT_TAB].Dress(page.eventNavButton, currentTab == EVENT_TAB);
        eventContentController.Dress(page);
    }
}
