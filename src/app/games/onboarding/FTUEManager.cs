using Corvane.GridloVantry.Games.Gridlo;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.TopBar;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>
/// Leads a new player from the scripted round through the lobby tour to the feature unlocks. Each step is stored in the
/// player's data on the server, from which the lobby resumes at the next sign-in.
/// </summary>
public sealed class FTUEManager : SingletonComponent<FTUEManager>
{
    public const string SCRIPTED_GAMEPLAY = "scripted_gameplay";
    public const string LOBBY_TUTORIAL = "lobby_tutorial";
    public const string DAILY_WHEEL = "daily_wheel";
    public const string SECONDARY_BONUS = "secondary_bonus";

    private readonly HomeNotifier notifier = new();
    private GridloGameTutorial? scriptedGameplayObject;
    private LobbyTour? tour;
    private bool isUnlockWaiting;

    public enum TutorialStep
    {
        NEW_USER,
        SCRIPTED_GAMEPLAY_COMPLETE,
        LOBBY_FTUE_COMPLETE,
        DAILY_WHEEL_COMPLETE,
        SECONDARY_BONUS_COMPLETE,
    }

    /// <summary>From the start of the scripted round to the end of the tour.</summary>
    public bool isTutorialOngoing { get; private set; }

    public TutorialStep tutorialStep { get; set; }

    public bool IsScriptedRoundRunning => scriptedGameplayObject is not null;

    private static LobbyManager Lobby => LobbyManager.Instance;

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    public void StartScriptedGameplay()
    {
        if (IsScriptedRoundRunning)
            return;

        isTutorialOngoing = true;
        scriptedGameplayObject = GridloGameTutorial.Create(Lobby.lobbyButtonsView.Launcher.GameArea);
        ShowGameFrame(true);
    }

    /// <summary>Leaves the round, finished or not, for the tour.</summary>
    public void EndScriptedGameplay()
    {
        if (scriptedGameplayObject is null)
            return;

        Store(SCRIPTED_GAMEPLAY);
        scriptedGameplayObject.EndTutorialCompletely();
        DestroyRound();
        Lobby.topBarManager.IncreaseCoinBalanceViaAnim(App.Instance.UserInfo?.Coins ?? 0);
        Lobby.rightBar.SetScrimImage();
        Lobby.ReturnToLobby(true);
        StartLobbyFTUE();
    }

    public void ShowScriptedGameplayNotifier() => notifier.Show();

    public void StartLobbyFTUE()
    {
        isTutorialOngoing = true;
        ShowGameFrame(false);
        tour ??= LobbyTour.Begin(Lobby);
    }

    public void HandleSlotsTabClick() => tour?.AwaitTransition();

    public void HandleFeaturedTabClick() => tour?.AwaitTransition();

    public void HandleGameButtonClickLobbyFTUE()
    {
        EndTour();
        Store(LOBBY_TUTORIAL);
        tutorialStep = TutorialStep.LOBBY_FTUE_COMPLETE;
        Analytics.DispatchMarketingTrigger("lobby_ready", "");
        Lobby.rightBar.EnableRightBarButtons();
        Analytics.DispatchLobbyFTUEEvent();
    }

    /// <summary>Drops a running round or tour and stores nothing, so that the next sign-in starts it again.</summary>
    public void ResetTutorialSession()
    {
        DestroyRound();
        EndTour();
        Lobby.ResetLeftBarTabs();
    }

    public void StartDailyWheelUnlock() => StartUnlock(FeatureUnlock.DailyWheel);

    public void StartSecondaryBonusUnlock() => StartUnlock(FeatureUnlock.SecondaryBonus);

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        this.Listen<ReloadLobbyAfterDisconnectEvent>(DestroyRound);
        this.Listen<ReloadLobbyAsNewUserEvent>(DestroyRound);
        this.Listen<TopBarManager.HomeButtonClickedEvent>(OnHomeButtonClicked);
        this.Listen<WebviewClosedEvent>(OnWebviewClosedEvent);
    }

    private static void Store(string progress) => App.Instance.SetUserData(UserDataKeys.TUTORIAL, progress, isPublic: false);

    private static void ShowGameFrame(bool shown)
    {
        Lobby.SetLeftbarActive(shown);
        Lobby.SetBlackboxActive(shown);
    }

    private void OnHomeButtonClicked()
    {
        if (scriptedGameplayObject is null)
            return;

        if (!scriptedGameplayObject.ShouldEndTutorial())
        {
            PopupManager.Instance.CreatePopup(DialogName.TUTORIAL_EARLY_END);
            return;
        }

        EndScriptedGameplay();
        Analytics.DispatchGameplayFTUEEvent("ftue_payout");
        Analytics.DispatchTutorialEvent();
    }

    private void DestroyRound()
    {
        if (scriptedGameplayObject is null)
            return;

        scriptedGameplayObject.Node.Hidden().Destroy();
        scriptedGameplayObject = null;
        notifier.Hide();
        ShowGameFrame(false);
    }

    private void EndTour()
    {
        tour?.End();
        tour = null;
        isTutorialOngoing = false;
    }

    private void StartUnlock(FeatureUnlock unlock)
    {
        if (MachineManager.instance.activeMachine.Length == 0)
        {
            Announce(unlock);
            return;
        }

        isUnlockWaiting = true;
        notifier.Show();
    }

    private void OnWebviewClosedEvent()
    {
        if (!isUnlockWaiting)
            return;

        isUnlockWaiting = false;
        notifier.Hide();
        if (FeatureUnlock.After(tutorialStep) is { } unlock)
            Announce(unlock);
    }

    private void Announce(FeatureUnlock unlock)
    {
        notifier.Hide();
        PopupManager.Instance.CreatePopup(DialogName.CTA_GENERIC, unlock.Poster());
        EventDispatcher.TriggerEvent(new IAMShowingEvent(true));
        Store(unlock.Progress);
        tutorialStep = unlock.Step;
        unlock.Report(Analytics);
    }
}
