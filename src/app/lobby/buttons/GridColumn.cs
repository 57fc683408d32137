using Corvane.GridloVantry.Lobby.Grid;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>One column of the grid. It is hidden while out of sight, and its looks are built when it first shows.</summary>
internal abstract class GridColumn
{
    private readonly Node node;
    private bool onScreen;

    protected GridColumn(Node node, EventPlacement? placement, params GameButtonOrganizer[] buttons)
    {
        (this.node, Buttons) = (node, buttons);
        if (placement is not null)
            Decorations = new EventGameButton(node, placement.columnInfo, buttons[0]);
    }

    public IReadOnlyList<GameButtonOrganizer> Buttons { get; }

    /// <summary>Keeps it hidden until <see cref="AnimateEntry"/>.</summary>
    public bool AwaitsEntry { get; set; }

    protected EventGameButton? Decorations { get; }

    /// <summary>How long the next column waits after this one has started to arrive.</summary>
    protected abstract double EntryPause { get; }

    public static GridColumn Create(Node node, ColumnPlan plan) =>
        plan.game1.isSquare ? new DoubleSquareButtonOrganizer(node, plan) : new TallColumn(node, plan);

    public void SetActiveGraphics(bool active)
    {
        onScreen = active;
        node.Active = onScreen && !AwaitsEntry;
    }

    /// <summary>Takes no time out of sight, so that a long grid changes tab as quickly as a short one.</summary>
    public IEnumerator AnimateExit(bool isAnimationDownwards)
    {
        if (node.ActiveInHierarchy)
            yield return Leave(isAnimationDownwards);
        else
            AwaitsEntry = true; // It must not come back if the player scrolls to it meanwhile.
    }

    public IEnumerator AnimateEntry(bool isAnimationDownwards)
    {
        if (!AwaitsEntry || node.IsDestroyed)
            yield break;
        AwaitsEntry = false;
        SetActiveGraphics(onScreen);
        if (!onScreen)
            yield break;
        foreach (var button in Buttons)
            button.AnimateButtonEntry(isAnimationDownwards);
        yield return Wait.Seconds(EntryPause);
    }

    /// <summary>Starts the exit, and ends when the next column may follow.</summary>
    protected abstract IEnumerator Leave(bool isAnimationDownwards);
}
