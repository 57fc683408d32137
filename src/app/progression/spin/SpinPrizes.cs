using static Tarrow.GameHub.GameService.DailyBonusAPI;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The amounts of one show. The server's include the tier's bonus; the wheels show them without it.</summary>
/// <param name="Diamond">The second wheel's answer, for a tier that has one.</param>
public sealed record SpinPrizes(DailyBonusResponse Daily, DailyBonusResponse? Diamond, int BonusPercent)
{
    public int firstPrize => GetBaseSpinAmount(Daily);

    public int diamondPrize => GetBaseSpinAmount(Diamond);

    public long WheelsBeforeBonus => (long)firstPrize + diamondPrize;

    public long WheelsWithBonus => (long)Daily.SpinAmount + (Diamond?.SpinAmount ?? 0);

    public long GrandTotal => (long)Daily.Total + (Diamond?.Total ?? 0);

    private int GetBaseSpinAmount(DailyBonusResponse? answer) =>
        answer is null ? 0
        : BonusPercent <= 0 ? answer.SpinAmount
        : (int)MathF.Ceiling(answer.SpinAmount / (BonusPercent / 100f + 1));
}
