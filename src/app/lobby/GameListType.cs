namespace Corvane.GridloVantry.Lobby;

/// <summary>The lobby's three tabs.</summary>
public enum GameListType
{
    FEATURED,
    GRIDLO,
    SLOTS,
}

/// <summary>What the tabs are called outside the app.</summary>
public static class GameListNames
{
    extension(GameListType tab)
    {
        /// <summary>The type of the server's lists for this tab, which is also its label in analytics.</summary>
        public string ServerName => tab.ToString().ToLowerInvariant();
    }
}
