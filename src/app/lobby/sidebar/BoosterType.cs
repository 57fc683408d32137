namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The kinds of booster, named as the user record names them.</summary>
public enum BoosterType
{
    piggy_bank_bonus_contribution,
    secondary_bonus_minus_time,
    xp_bonus_percent,
}
