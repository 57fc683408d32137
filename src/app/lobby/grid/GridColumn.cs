/*
 * Builds one column's buttons from its plan and controls when they are seen and animated. The node
 * is active only while SetActiveGraphics has last reported it on screen and AwaitsEntry is false.
 * AnimateExit and AnimateEntry are routines whose yielded pauses set the pace for whoever runs
 * them.
 */
using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>One column of the grid. It is hidden while out of sight, and its looks are built when it first shows.</summary>
internal sealed class GridColumn
{
    private static readonly object ExitPause = Wait.Seconds(0.15), PairExitPause = Wait.Seconds(2 * 0.0725);
    private static readonly object EntryPause = Wait.Seconds(0.25), PairEntryPause = Wait.Seconds(0.15);

    private readonly Node node;
    private readonly EventGameButton? decorations;
    private readonly bool isPair;
    private bool onScreen;

    public GridColumn(Node node, ColumnPlan plan, Action<GameButtonOrganizer> tapped)
    {
        this.node = node;
        // True for a lone square too, since only the first slot is looked at.
        isPair = plan.First.IsSquare;
        var tags = plan.Event is { } placement ? ColumnTags.Parse(placement.MidgroundImg) : null;
        Buttons = isPair ? DoubleSquareButtonOrganizer.Arrange(node, plan, tags) : [TallButton(plan)];
        foreach (var button in Buttons)
            button.Tapped += tapped;
        if (tags is not null)
            decorations = new EventGameButton(node, tags, Buttons);
    }

    public IReadOnlyList<GameButtonOrganizer> Buttons { get; }

    /// <summary>Keeps it hidden until <see cref="AnimateEntry"/>.</summary>
    public bool AwaitsEntry { get; set; }

    public void SetActiveGraphics(bool active)
    {
        // Remembered even while AwaitsEntry hides the node, so that AnimateEntry knows whether
        // there is anything to animate.
        onScreen = active;
        node.Active = onScreen && !AwaitsEntry;
    }

    public IEnumerator AnimateExit(bool isDownwards)
    {
        if (!node.ActiveInHierarchy)
        {
            // It must not come back if the player scrolls to it meanwhile.
            AwaitsEntry = true;
            yield break;
        }
        if (decorations is not null)
        {
            decorations.AnimateExit();
            // A decorated tall column thus pauses twice, 0.15 + 0.15 = 0.3 seconds, while a
            // decorated pair yields null here and then waits 0.145.
            yield return isPair ? null : ExitPause;
        }
        foreach (var button in Buttons)
            button.AnimateButtonExit(isDownwards);
        yield return isPair ? PairExitPause : ExitPause;
    }

    public IEnumerator AnimateEntry(bool isDownwards)
    {
        if (!AwaitsEntry || node.IsDestroyed)
            yield break;
        // Has to be cleared before SetActiveGraphics, which would otherwise keep the node hidden.
        // An off-screen column then skips the animation and the pause, and simply appears once it
        // is reported on screen.
        AwaitsEntry = false;
        SetActiveGraphics(onScreen);
        if (!onScreen)
            yield break;
        foreach (var button in Buttons)
            button.AnimateButtonEntry(isDownwards);
        yield return isPair ? PairEntryPause : EntryPause;
    }

    private GameButtonOrganizer TallButton(ColumnPlan plan)
    {
        var button = GameButtonOrganizer.Create(node, plan.First);
        // Under an event title the button is shrunk to 80% and shifted to leave the title room.
        return plan.Event is { HasTitle: true } ? button.Scaled(0.8f).At(0, -20) : button;
    }
}
