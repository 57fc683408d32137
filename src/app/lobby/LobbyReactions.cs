/*
 * Turns lobby-wide events into changes to the bars, the sounds, the store, the tutorial and the
 * screen's wake setting. Nothing reacts until Listen has made the subscriptions; the private
 * methods are their handlers. A game passes through in three steps: its load event silences the
 * lobby and locks the top bar, its loaded event enables the top bar's buttons, and the return
 * event switches the home button off. The class keeps no state of its own, so handlers that depend
 * on tutorial progress read the current step from FTUEManager when they run.
 */
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Games.Links;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby.TopBar;
using Corvane.GridloVantry.Progression.Challenge;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Store;
using static Corvane.GridloVantry.Games.Onboarding.FTUEManager.TutorialStep;

namespace Corvane.GridloVantry.Lobby;

/// <summary>How the lobby's frame follows games, dialogs and features as they come and go.</summary>
internal sealed class LobbyReactions(LobbyManager lobby)
{
    private static FTUEManager Tutorial => FTUEManager.Instance;

    public void Listen()
    {
        lobby.Listen<UserProfileChangedEvent>(() => lobby.topBarManager.UpdateView(true));
        lobby.Listen<TopBarManager.HomeButtonClickedEvent>(OnHomeButton);
        lobby.Listen<ReturnToLobbyEvent>(() => SetPlaying(false));
        lobby.Listen<GameLoadEvent>(OnGameLoad);
        lobby.Listen<TriggerOpenStoreEvent>(OpenStoreForLowBalance);
        lobby.Listen<MachineManager.GameLoadedEvent>(() => lobby.topBarManager.EnableTopbarButtons());
        lobby.Listen<DailySpinManager.DailySpinComplete>(OnDailySpinComplete);
        lobby.Listen<PopupManager.PopupCloseCompleteEvent>(e => OnDialogClosed(e.dialog.GetDialogName()));
        lobby.Listen<ChallengeProcessedEvent>(e => ShowChallengeGames(e.challengeDetails));

        // Held in a local so that the handler is removed from the very object it was added to.
        // Without the removal it would go on answering links after the lobby is destroyed.
        var links = Device.Links;
        links.Activated += OnLink;
        lobby.Destroyed += () => links.Activated -= OnLink;
    }

    private static void OnLink(DeepLink link) => URLHandler.Instance.SpecializedDeeplinkHandler(link.Address);

    private static void OpenStoreForLowBalance() =>
        StoreManager.Instance.OpenStore(new StoreDialogData { BiSource = "low_balance", se3 = "-" });

    private void OnHomeButton()
    {
        VantryAnalyticsManager.Instance.DispatchClick("lobby_button");
        // At the first step the first-time flow answers the button itself.
        if (Tutorial.tutorialStep != NEW_USER)
            lobby.ReturnToLobby(true);
    }

    private void OnGameLoad()
    {
        lobby.StopLobbySounds();
        SetPlaying(true);
        lobby.topBarManager.DisableTopbarButtons();
        lobby.bottomBarManager.HideBottomBar();
    }

    /// <summary>
    /// The home button and the screen's wake setting share one flag: both are on from a game's load
    /// event until the return to the lobby.
    /// </summary>
    private void SetPlaying(bool playing)
    {
        lobby.topBarManager.SetHomeButtonInteractable(playing);
        Device.Current.KeepsScreenOn = playing;
    }

    private void OnDailySpinComplete()
    {
        lobby.Sounds.StartMusic();
        // If the user info or the config is missing, one side is null and the comparison gives
        // false, so no bonus is started.
        var isBonusDue = App.Instance.UserInfo?.XpLevel >= App.Instance.GVConfig?.tutorial_levels.SecondaryBonusUnlock;
        if (isBonusDue && Tutorial.tutorialStep == DAILY_WHEEL_COMPLETE)
            Tutorial.StartSecondaryBonusUnlock();
    }

    private void OnDialogClosed(DialogName dialog)
    {
        // The step is read as the dialog closes, because the same generic dialog leads to
        // different things at different steps. Closing it at another step does nothing, while
        // closing the FTUE dialog counts at any step.
        switch (dialog, Tutorial.tutorialStep)
        {
            case (DialogName.CTA_GENERIC, DAILY_WHEEL_COMPLETE):
                lobby.OfferDailySpin();
                break;
            case (DialogName.CTA_GENERIC, SECONDARY_BONUS_COMPLETE):
                lobby.topBarManager.secondaryBonusController.SetupButton();
                break;
            case (DialogName.FTUE, _):
                Tutorial.StartLobbyFTUE();
                lobby.bottomBarManager.UnhideBottomBar();
                break;
        }
    }

    /// <summary>Gives each objective the tile of its first game; one that names no game keeps its place, empty.</summary>
    private void ShowChallengeGames(CurrentChallengeDetails challenge)
    {
        var content = AssetBundleManager.Instance;
        // Both lists below keep the order and length of the objectives, so pictures and names stay
        // matched by position. For example, objectives naming [A, B] and [] give the id of A and
        // an empty string.
        var gameIds = challenge.objectives
            .ConvertAll(objective => objective.gameNames is [var name, ..] ? lobby.lobbyButtonsView.LookupGameId(name) : "");
        lobby.rightBar.dailyChallengeController.SetObjectiveBoxTextures(
            gameIds.ConvertAll(content.LookupMachineSquareIcon), gameIds.ConvertAll(content.LookupMachineSquareName));
    }
}
