using Corvane.GridloVantry.Lobby.Grid;
using static Corvane.GridloVantry.Lobby.Buttons.GameButtonView;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A column of two square buttons, one above the other, which come and go together.</summary>
internal sealed class DoubleSquareButtonOrganizer(Node node, ColumnPlan plan)
    : GridColumn(node, plan.Event, SetupButtons(node, plan))
{
    private const float Apart = (TallHeight - SquareHeight) / 2, Gap = TallHeight - 2 * SquareHeight;
    private const float UnderTitle = 100, UnderRanking = 146, Inwards = 10, BackgroundDrop = 25, BackgroundLift = 10;
    private const double ExitPausePerButton = 0.0725;

    protected override double EntryPause => 0.15;

    protected override IEnumerator Leave(bool isAnimationDownwards)
    {
        Decorations?.AnimateExit();
        foreach (var button in Buttons)
            button.AnimateButtonExit(isAnimationDownwards);
        yield return Wait.Seconds(Buttons.Count * ExitPausePerButton);
    }

    private static GameButtonOrganizer[] SetupButtons(Node column, ColumnPlan plan)
    {
        var (x, upper, bottom) = plan.Event is { } placement ? SetupSmallForEvent(placement) : (0, Apart, -TallHeight / 2);

        // As large as they can be with the upper one in its place and the lower one standing on the bottom line.
        var height = Math.Min(SquareHeight, (upper - bottom - Gap) / 1.5f);
        var game1 = Place(plan.game1, upper);
        return plan.game2 is { } game2 ? [game1, Place(game2, bottom + height / 2)] : [game1];

        GameButtonOrganizer Place(GameSlot slot, float y) =>
            GameButtonOrganizer.Create(column, slot).Scaled(height / SquareHeight).At(x, y);
    }

    /// <summary>Where the upper square's middle goes, and the line that the event's tall buttons stand on.</summary>
    private static (float X, float Upper, float Bottom) SetupSmallForEvent(EventPlacement placement)
    {
        var (firstGameOffset, bottom) = placement switch
        {
            { hasEventTitle: true } => (
                new Vector2(placement.secondColumn ? -Inwards : Inwards, UnderTitle),
                -TallHeight / 2 * TallColumn.TitleScale - TallColumn.TitleDrop),
            { vrrl: true } => (new Vector2(Inwards, UnderRanking), -TallHeight / 2),
            _ => (new Vector2(0, Apart), -TallHeight / 2),
        };
        return placement.columnInfo.Background is null
            ? (firstGameOffset.X, firstGameOffset.Y, bottom)
            : (firstGameOffset.X, firstGameOffset.Y - BackgroundDrop, bottom + BackgroundLift);
    }
}
