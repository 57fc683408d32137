using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The scrolling row of columns: a tab's events, then its games. Only the columns in sight cost anything.</summary>
public sealed class GameGrid : Component
{
    private const float ExitRest = 0.25f, TitleSpacing = -20;

    private readonly GameGridView view;
    private DateTime? nextExpiry;

    private GameGrid(GameGridView view) => this.view = view;

    /// <summary>What a tap on any of the buttons does, if anything.</summary>
    public Action<GameButtonOrganizer>? TapHandler { get; set; }

    public GridPlan Plan { get; private set; } = GridPlan.Empty;

    public ScrollView Scroll => view.scrollRect;

    /// <summary>Every button of the tab, in sight or not.</summary>
    public IEnumerable<GameButtonOrganizer> activeButtons => Columns.SelectMany(column => column.Buttons);

    private IEnumerable<GridColumn> Columns => view.eventGridView.Columns.Concat(view.tallGridView.Columns);

    public static GameGrid Create(Node parent)
    {
        var root = parent.Child("Grid").Stretch();
        root.Add<DragAdjustment>();
        return root.Add(new GameGrid(new GameGridView(root)));
    }

    /// <summary>Replaces the columns and scrolls to the start.</summary>
    public void Show(GridPlan plan, bool isAnimating)
    {
        Plan = plan;
        view.Warmer.Clear();
        view.eventGridView.Spacing = plan.ShowsTitle ? TitleSpacing : 0;
        view.eventGridView.Fill(plan.EventColumns, isAnimating);
        view.tallGridView.Fill(plan.Columns, isAnimating);
        view.ShowTitle(plan is { ShowsTitle: true, EventColumns.Count: > 0 });
        view.ShowOffer(!isAnimating);
        view.Arrange();
        Scroll.Offset = 0;
        view.DisableOffScreenButtons();
        foreach (var button in activeButtons)
            AddButtonListener(button);
        nextExpiry = activeButtons.Select(button => button.Slot.expireTime).Where(end => end > Clock.UtcNow).Min();
    }

    /// <summary>Leaves nothing in sight, not even the offer that ends every tab.</summary>
    public void Clear()
    {
        Show(GridPlan.Empty, isAnimating: false);
        view.ShowOffer(false);
    }

    internal IEnumerator AnimateExit(bool isAnimationDownwards)
    {
        view.FadeOutTitle();
        foreach (var column in Columns.ToList())
            yield return column.AnimateExit(isAnimationDownwards);
        view.FadeOutOffer();
        yield return Wait.Seconds(ExitRest);
    }

    internal IEnumerator AnimateEntry(bool isAnimationDownwards)
    {
        foreach (var column in Columns.ToList())
            yield return column.AnimateEntry(isAnimationDownwards);
        if (Plan != GridPlan.Empty)
            view.FadeInOffer();
    }

    // Watched here and not by the buttons, which sleep while they are out of sight.
    protected override void Update()
    {
        if (nextExpiry is not { } end || Clock.UtcNow <= end)
            return;
        nextExpiry = null;
        LobbyManager.Instance.ForceLoadLobbyButtons();
    }

    protected override void Awake() => this.KeepFitted(view.Arrange);

    private void AddButtonListener(GameButtonOrganizer button) => button.Tapped += tapped => TapHandler?.Invoke(tapped);
}
