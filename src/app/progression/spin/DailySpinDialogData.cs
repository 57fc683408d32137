namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The server's answers for one daily spin.</summary>
public sealed class DailySpinDialogData : DialogData
{
    public DailyBonusAPI.DailyBonusResponse? dailyBonusResponse { get; set; }

    /// <summary>Only for a player whose tier has the bonus spin.</summary>
    public DailyBonusAPI.DailyBonusResponse? diamondBonusResponse { get; set; }
}
