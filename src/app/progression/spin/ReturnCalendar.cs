namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The page of twenty days that today is on, in a run of consecutive days that began with day 1.</summary>
/// <param name="Bonuses">The coins of the first twenty days. Every later day pays as the twentieth.</param>
public sealed record ReturnCalendar(int Today, IReadOnlyList<int> Bonuses)
{
    public const int Cells = 20;
    public const int GroupSize = 5;

    public int FirstDay => Today > Cells ? (Today - 1) / Cells * Cells + 1 : 1;

    /// <summary>Negative when the server has counted no day yet.</summary>
    public int TodaysCell => Today - FirstDay;

    /// <summary>Each group of five days ends with loyalty points; those of the groups before this one are earned.</summary>
    public int TodaysGroup => Math.Max(0, TodaysCell) / GroupSize;

    public bool TodayEndsGroup => TodaysCell % GroupSize == GroupSize - 1;

    public int TomorrowsBonus => BonusOf(Today + 1);

    public int BonusOf(int day) => Bonuses.ElementAtOrDefault(Math.Min(day, Cells) - 1);
}
