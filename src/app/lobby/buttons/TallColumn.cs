/*
 * Places its button before the base constructor runs, because the decorations built there copy the
 * button's position and scale.
 */
using Corvane.GridloVantry.Lobby.Grid;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A column that one tall button fills.</summary>
internal sealed class TallColumn(Node node, ColumnPlan plan) : GridColumn(node, plan.Event, SetupButton(node, plan))
{
    /// <summary>How a button makes room under an event's title.</summary>
    public const float TitleScale = 0.8f, TitleDrop = 20;

    private static readonly object ExitPause = Wait.Seconds(0.15);

    protected override double EntryPause { get; } = plan.Event is { hasEventTitle: true } ? 0.25 + 0.3 : 0.25;

    protected override IEnumerator Leave(bool isAnimationDownwards)
    {
        // Decorations start to fade 0.15 seconds ahead of the button, so a decorated column holds
        // up the next for 0.3 seconds in all.
        if (Decorations is not null)
        {
            Decorations.AnimateExit();
            yield return ExitPause;
        }
        Buttons[0].AnimateButtonExit(isAnimationDownwards);
        yield return ExitPause;
    }

    private static GameButtonOrganizer SetupButton(Node column, ColumnPlan plan)
    {
        var button = GameButtonOrganizer.Create(column, plan.game1);
        // The button's foot lands at -332 * 0.8 - 20 = -285.6, the line that square columns work
        // out from the same constants.
        return plan.Event is { hasEventTitle: true } ? button.Scaled(TitleScale).At(0, -TitleDrop) : button;
    }
}
