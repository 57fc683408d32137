namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>What the launcher needs of the grid that games are started from.</summary>
public interface IGameGrid
{
    /// <summary>Whether the game is among the limited-time games of the event columns now shown.</summary>
    bool IsEventGame(string? gameId);

    /// <summary>A game's page now covers the grid, so its buttons can go until the next layout.</summary>
    void ClearOldButtonsSetContentSizes();

    /// <summary>The lobby is back, or the launch came to nothing: take taps again, and lay out afresh if need be.</summary>
    void RestoreButtons();
}
