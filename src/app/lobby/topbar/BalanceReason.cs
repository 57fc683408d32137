namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The reasons for a balance message that the top bar tells apart, lower-cased.</summary>
public static class BalanceReason
{
    public const string Bet = "balance_change_bet";
    public const string Win = "balance_change_win";
    public const string LevelUp = "levelupbonus";
    public const string TimedBonus = "secondary_coin_bonus";
    public const string Campaign = "campaign";
}
