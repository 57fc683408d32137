namespace Corvane.GridloVantry.Lobby;

/// <summary>The lobby's three tabs.</summary>
public enum GameListType
{
    FEATURED,
    GRIDLO,
    SLOTS,
}
