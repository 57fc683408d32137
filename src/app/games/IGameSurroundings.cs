namespace Corvane.GridloVantry.Games;

/// <summary>The rest of the app, as far as a running game's messages reach into it.</summary>
public interface IGameSurroundings
{
    /// <summary>The games, in lower case, during whose rounds the coin counter stands still.</summary>
    IReadOnlyList<string> BlockMachines { get; }

    double SettleBetDelay { get; }

    bool IsShowingFreeSpins { get; }

    long HiddenBalance { get; }

    bool IsAnyDialogOpen { get; }

    string? GetUserData(string key);

    void SetPublicUserData(string key, string value);

    void EnableTopBar(bool enabled);

    void EnableRightBar(bool enabled);

    void UnhideBottomBar();

    void LoadGame(string name);

    void DestroyGame();

    void ReturnToLobby();

    void ShowError(ErrorGenericDialogData error, Action closed);

    void FeedChallenge(Dictionary<string, object?> data, string machine);

    void PreloadInterstitial();

    /// <summary>Counts a round towards the next interstitial, and shows one that is loaded.</summary>
    void OfferInterstitial();

    /// <summary>Tells the game server of a spin. Nothing depends on the answer.</summary>
    void ReportSpin(int wager);
}
