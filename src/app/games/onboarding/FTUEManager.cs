namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>Leads a new player from the scripted round through the lobby tour to the feature unlocks.</summary>
public sealed class FTUEManager : SingletonComponent<FTUEManager>
{
    public enum TutorialStep { NEW_USER, SCRIPTED_GAMEPLAY_COMPLETE, LOBBY_FTUE_COMPLETE, DAILY_WHEEL_COMPLETE, SECONDARY_BONUS_COMPLETE }

    public bool isTutorialOngoing { get; set; }

    public TutorialStep tutorialStep { get; set; }

    public void ResetTutorialSession() { } // TODO

    public void StartScriptedGameplay() { } // TODO

    public void StartLobbyFTUE() { } // TODO

    public void StartDailyWheelUnlock() { } // TODO

    public void StartSecondaryBonusUnlock() { } // TODO

    public void HandleFeaturedTabClick() { } // TODO

    public void HandleSlotsTabClick() { } // TODO

    public void HandleGameButtonClickLobbyFTUE() { } // TODO
}
