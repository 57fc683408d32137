/*
 * Picks a player's greeting from the tutorial stage kept in their user data. CheckTutorialStatus
 * waits for that data, then takes one of three paths: a stored stage goes to Resume, a player with
 * XP but no stage is marked as finished and offered the daily spin, and a new player goes to
 * WelcomeNewPlayer. PrepareSounds makes the same test for a new player, so a change to one must be
 * made to the other.
 */
using Assets.Scripts.Config;
using Corvane.GridloVantry.Games.Gridlo;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Session;
using static Corvane.GridloVantry.Games.Onboarding.FTUEManager.TutorialStep;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Decides what greets the player in a ready lobby: the next stage of the first-time flow, or the daily spin.</summary>
internal sealed class TutorialGate(LobbyManager lobby)
{
    private static App App => App.Instance;

    private static FTUEManager Tutorial => FTUEManager.Instance;

    private static ConfigGroupTutorialLevels Levels => App.GVConfig!.tutorial_levels;

    public IEnumerator CheckTutorialStatus()
    {
        while (!App.isUserDataLoaded)
            yield return null;

        if (App.GameService.KeyValueStore.UserDataDict.TryGetValue(UserDataKeys.TUTORIAL, out var stage))
        {
            // With no user record the level counts as 0, which is below any positive unlock level.
            Resume($"{stage}", App.UserInfo?.XpLevel ?? 0);
        }
        else if (!IsNewPlayer)
        {
            // They played before there was a tutorial.
            App.SetUserData(UserDataKeys.TUTORIAL, FTUEManager.SECONDARY_BONUS, false);
            // Set here because this path skips Resume, which would derive the same step from the
            // value just stored.
            Tutorial.tutorialStep = SECONDARY_BONUS_COMPLETE;
            lobby.OfferDailySpin();
        }
        else
        {
            WelcomeNewPlayer();
        }
        lobby.topBarManager.secondaryBonusController.SetupButton();
    }

    /// <summary>Has the scripted round's music rendered while the lobby loads, when that round will greet the player.</summary>
    public static IEnumerator PrepareSounds()
    {
        while (!App.isUserDataLoaded)
            yield return null;

        // Only an explicit false in the config skips the music; a config that is absent counts as
        // yes.
        if (!App.GameService.KeyValueStore.UserDataDict.ContainsKey(UserDataKeys.TUTORIAL) && IsNewPlayer
            && App.GVConfig?.tutorial_levels.PlayScriptedFtue is not false)
            GridloSounds.PrepareStartingMusic();
    }

    /// <summary>
    /// True for an XP of 0, and also when there is no user record at all.
    /// </summary>
    private static bool IsNewPlayer => App.UserInfo is not { Xp: not 0 };

    private void Resume(string stage, int level)
    {
        // An unrecognised stage counts as the last one, so it ends in the daily spin.
        Tutorial.tutorialStep = stage switch
        {
            FTUEManager.SCRIPTED_GAMEPLAY => SCRIPTED_GAMEPLAY_COMPLETE,
            FTUEManager.LOBBY_TUTORIAL => LOBBY_FTUE_COMPLETE,
            FTUEManager.DAILY_WHEEL => DAILY_WHEEL_COMPLETE,
            _ => SECONDARY_BONUS_COMPLETE,
        };
        switch (Tutorial.tutorialStep)
        {
            case SCRIPTED_GAMEPLAY_COMPLETE:
                lobby.rightBar.DisableRightBarButtons();
                Tutorial.StartLobbyFTUE();
                break;
            // With WheelUnlock at 5, level 4 gets the music and the deeplink here, while level 5
            // falls to the next case and starts the wheel's unlock.
            case LOBBY_FTUE_COMPLETE when level < Levels.WheelUnlock:
                lobby.Sounds.StartMusic();
                lobby.CallDeeplinkAfterSpinUpdate();
                break;
            case LOBBY_FTUE_COMPLETE:
                Tutorial.StartDailyWheelUnlock();
                break;
            case DAILY_WHEEL_COMPLETE when level >= Levels.SecondaryBonusUnlock:
                lobby.OfferDailySpin();
                Tutorial.StartSecondaryBonusUnlock();
                break;
            // DAILY_WHEEL_COMPLETE lands here too while the level is below SecondaryBonusUnlock.
            default:
                lobby.OfferDailySpin();
                break;
        }
    }

    private void WelcomeNewPlayer()
    {
        if (Levels.PlayScriptedFtue)
        {
            lobby.rightBar.DisableRightBarButtons();
            Tutorial.StartScriptedGameplay();
            lobby.rightBar.SetSolidCloseBackground();
        }
        else
        {
            PopupManager.Instance.CreatePopup(DialogName.FTUE);
        }
        // The right bar disables its buttons on this event, which covers the popup path, where
        // nothing above does so.
        EventDispatcher.TriggerEvent(new GameLoadEvent());
        lobby.Sounds.StartMusic();
    }
}
