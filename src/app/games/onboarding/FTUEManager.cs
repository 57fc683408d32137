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

    private readonly HomeNotifier notifierObject = new();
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

    public void ShowScriptedGameplayNotifier() => notifierObject.Show();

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

    public void StartDailyWheelUnlock() => StartUnlock(OpenDailyWheelCTA);

    public void StartSecondaryBonusUnlock() => StartUnlock(OpenSecondaryBonusCTA);

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        this.Listen<ReloadLobbyAfterDisconnectEvent>(OnReloadLobbyAfterDisconnect);
        this.Listen<ReloadLobbyAsNewUserEvent>(OnReloadLobbyAfterDisconnect);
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
        // The lobby leaves the button to this flow until the tour ends, and a game that a link opened in mid-tour may
        // offer no way back of its own: the tour takes the player back from it, or they would be held there for good.
        if (tour is not null && scriptedGameplayObject is null && Lobby.lobbyButtonsView.Launcher.HasLeftLobby)
        {
            Lobby.ReturnToLobby(true);
            return;
        }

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

    // Nothing is stored, so the next sign-in starts the round again.
    private void OnReloadLobbyAfterDisconnect() => DestroyRound();

    private void DestroyRound()
    {
        if (scriptedGameplayObject is null)
            return;

        scriptedGameplayObject.Node.Hidden().Destroy();
        scriptedGameplayObject = null;
        notifierObject.Hide();
        ShowGameFrame(false);
    }

    private void EndTour()
    {
        tour?.End();
        tour = null;
        isTutorialOngoing = false;
    }

    private void StartUnlock(Action openCallToAction)
    {
        if (MachineManager.instance.activeMachine.Length == 0)
        {
            openCallToAction();
            return;
        }

        isUnlockWaiting = true;
        notifierObject.Show();
    }

    private void OnWebviewClosedEvent()
    {
        if (!isUnlockWaiting)
            return;

        isUnlockWaiting = false;
        notifierObject.Hide();
        if (tutorialStep == TutorialStep.LOBBY_FTUE_COMPLETE)
            OpenDailyWheelCTA();
        else if (tutorialStep == TutorialStep.DAILY_WHEEL_COMPLETE)
            OpenSecondaryBonusCTA();
    }

    private void OpenDailyWheelCTA()
    {
        notifierObject.Hide();
        CallToAction.Open(FeaturePosters.BonusWheelUnlock, FeaturePosters.BonusWheelUnlockBtn);
        Store(DAILY_WHEEL);
        tutorialStep = TutorialStep.DAILY_WHEEL_COMPLETE;
        Analytics.DispatchDailyWheelUnlockedEvent();
    }

    private void OpenSecondaryBonusCTA()
    {
        notifierObject.Hide();
        CallToAction.Open(FeaturePosters.SecondaryBonusUnlock, FeaturePosters.SecondaryBonusUnlockBtn);
        Store(SECONDARY_BONUS);
        tutorialStep = TutorialStep.SECONDARY_BONUS_COMPLETE;
        Analytics.DispatchSecondaryBonusUnlockedEvent();
    }
}
