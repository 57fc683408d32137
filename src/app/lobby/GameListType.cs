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
    private const string FEATURED_GAMES_LIST = "featured", GRIDLO_GAMES_LIST = "gridlo", SLOTS_GAMES_LIST = "slots";

    extension(GameListType tab)
    {
        /// <summary>The type of the server's lists for this tab, which is also its label in analytics.</summary>
        public string ServerName => tab switch
        {
            GameListType.GRIDLO => GRIDLO_GAMES_LIST,
            GameListType.SLOTS => SLOTS_GAMES_LIST,
            _ => FEATURED_GAMES_LIST,
        };
    }
}
