using Corvane.GridloVantry.Lobby.Grid;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Places the two square buttons of a column, one above the other.</summary>
internal static class DoubleSquareButtonOrganizer
{
    private const float Apart = (GameButtonView.TallHeight - GameButtonView.SquareHeight) / 2;
    private const float EventScale = 0.8f, UnderTitle = 100, AboveRanking = 146, Inwards = 10;
    private const float LeastGap = GameButtonView.TallHeight - 2 * GameButtonView.SquareHeight;

    public static GameButtonOrganizer[] Arrange(Node column, ColumnPlan plan, ColumnTags? tags)
    {
        var (scale, x, upper, lower) = plan.Event switch
        {
            { HasTitle: true, IsSecondColumn: var isSecond } => (EventScale, isSecond ? -Inwards : Inwards, UnderTitle, -Apart),
            { IsRanked: true } => (EventScale, Inwards, AboveRanking, -Apart),
            _ => (1, 0, Apart, -Apart),
        };
        if (tags?.Background is not null)
            (upper, lower) = (upper - 25, lower + 10);
        scale = Math.Min(scale, (upper - lower - LeastGap) / GameButtonView.SquareHeight);

        return plan.Second is { } second ? [Place(plan.First, upper), Place(second, lower)] : [Place(plan.First, upper)];

        GameButtonOrganizer Place(GameSlot slot, float y) => GameButtonOrganizer.Create(column, slot).Scaled(scale).At(x, y);
    }
}
