using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The scrolling row of columns: a tab's events, then its games. Only the columns in sight cost anything.</summary>
public sealed class GameGrid : Component
{
    private const float ExitRest = 0.25f, TitleSpacing = -20;

    private readonly GameGridView view;
    private readonly Action<GameButtonOrganizer> tapped;
    private DateTime? nextExpiry;

    private GameGrid(GameGridView view, Action<GameButtonOrganizer> tapped) => (this.view, this.tapped) = (view, tapped);

    public GridPlan Plan { get; private set; } = GridPlan.Empty;

    public ScrollView Scroll => view.Scroll;

    /// <summary>Every button of the tab, in sight or not.</summary>
    public IEnumerable<GameButtonOrganizer> Buttons => Columns.SelectMany(column => column.Buttons);

    private IEnumerable<GridColumn> Columns => view.Events.Columns.Concat(view.Games.Columns);

    public static GameGrid Create(Node parent, Action<GameButtonOrganizer> tapped)
    {
        var root = parent.Child("Grid").Stretch();
        root.Add<DragAdjustment>();
        return root.Add(new GameGrid(new GameGridView(root), tapped));
    }

    /// <summary>Replaces the columns and scrolls to the start.</summary>
    public void Show(GridPlan plan, bool isAnimating)
    {
        Plan = plan;
        view.Warmer.Clear();
        view.Events.Spacing = plan.ShowsTitle ? TitleSpacing : 0;
        view.Events.Fill(plan.EventColumns, Build);
        view.Games.Fill(plan.Columns, Build);
        view.ShowTitle(plan is { ShowsTitle: true, EventColumns.Count: > 0 });
        view.Arrange();
        Scroll.Offset = 0;
        view.DisableOffScreenButtons();
        nextExpiry = Buttons.Select(button => button.Slot.CountsDownTo).Where(end => end > Clock.UtcNow).Min();

        GridColumn Build(Node node, ColumnPlan column) => new(node, column, tapped) { AwaitsEntry = isAnimating };
    }

    internal IEnumerator AnimateExit(bool isDownwards)
    {
        view.FadeOutTitle();
        foreach (var column in Columns.ToList())
            yield return column.AnimateExit(isDownwards);
        yield return Wait.Seconds(ExitRest);
    }

    internal IEnumerator AnimateEntry(bool isDownwards)
    {
        foreach (var column in Columns.ToList())
            yield return column.AnimateEntry(isDownwards);
    }

    // Watched here and not by the buttons, which sleep while they are out of sight.
    protected override void Update()
    {
        if (nextExpiry is not { } end || Clock.UtcNow <= end)
            return;
        nextExpiry = null;
        LobbyManager.Instance.ForceLoadLobbyButtons();
    }

    protected override void Awake()
    {
        var screen = World.Screen;
        screen.Resized += view.Arrange;
        Destroyed += () => screen.Resized -= view.Arrange;
        view.Arrange();
    }
}
