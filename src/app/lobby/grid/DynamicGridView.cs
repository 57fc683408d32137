using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>A section of the grid: evenly spaced columns, so that those in sight are found by arithmetic alone.</summary>
internal sealed class DynamicGridView(Node node, TileWarmer warmer, bool isEvent)
{
    private const float CellWidth = GameButtonView.Width + 28;

    /// <summary>How far a column's glow and decorations may reach into the view from outside.</summary>
    private const float Reach = 100;

    /// <summary>What an event keeps free on either side for its wings.</summary>
    private const float WingRoom = 42, ShortEventPadding = 50;

    private const int WarmAhead = 4;

    private readonly List<GridColumn> columns = [];
    private (int First, int End) inSight;
    private (int First, int End) warmed;
    private float left, lastFrom = float.NaN;

    public IReadOnlyList<GridColumn> Columns => columns;

    /// <summary>Added to the distance between columns.</summary>
    public float Spacing { get; set; }

    public float Middle => left + columns.Count * Pitch / 2;

    public float Right { get; private set; }

    private static float ShortEventRoom => ScreenShape.Current.IsExtraWide ? 20 : 100;

    private float Pitch => CellWidth + Spacing;

    public void Fill(IEnumerable<ColumnPlan> plans, bool isAnimating)
    {
        node.DestroyChildren();
        columns.Clear();
        (inSight, warmed, lastFrom) = (default, default, float.NaN);
        foreach (var (index, plan) in plans.Index())
        {
            var column = GridColumn.Create(node.Child($"Column{index}", active: false).At((index + 0.5f) * Pitch, 0), plan);
            column.AwaitsEntry = isAnimating;
            columns.Add(column);
        }
    }

    /// <summary>Sizes the section to its columns, from a distance along the scroll view's content.</summary>
    public void SetWidth(float start)
    {
        var padding = isEvent && columns.Count > 0 ? WingRoom - Spacing / 2 : 0;
        var (leftPadding, extra) = isEvent && (columns.Count is 1 or 2) ? (ShortEventPadding, ShortEventRoom) : (padding, 0);
        left = start + leftPadding;
        Right = left + columns.Count * Pitch + padding + extra;
        node.Anchored(Anchor.Left).At(left, 0);
    }

    /// <summary>Wakes the columns that lie in a stretch of the content, and puts to sleep those that have left it.</summary>
    public void Cull(float from, float to)
    {
        // Clamped to the section only after the margin ahead is added, so that a section far out of sight warms nothing.
        var (near, far) = (MathF.Floor((from - Reach - left) / Pitch), MathF.Ceiling((to + Reach - left) / Pitch));
        var (first, end) = (IndexOf(near), IndexOf(far));
        for (var i = inSight.First; i < inSight.End; i++)
        {
            var offScreen = i < first || i >= end;
            columns[i].SetActiveGraphics(!offScreen);
        }
        for (var i = first; i < end; i++)
            columns[i].SetActiveGraphics(true);
        inSight = (first, end);

        // Both ways and again on each return: the window frees the pictures of tiles long out of sight, so that columns
        // scrolled back to would otherwise show nothing until they are painted.
        var ahead = (First: IndexOf(near - WarmAhead), End: IndexOf(far + WarmAhead));
        for (var i = ahead.First; i < ahead.End; i++)
        {
            if (i < warmed.First || i >= warmed.End)
                Warm(i);
        }

        warmed = ahead;

        // What was painted for the columns ahead may have been freed while they waited out of sight, as it is in a lobby
        // left to rest before it is first scrolled: so on each move the columns it goes towards are asked for again, from
        // the one at the edge of sight on, nearest first. What is still painted costs nothing.
        var moved = from - lastFrom;
        lastFrom = from;
        if (moved > 0)
        {
            for (var i = Math.Max(end - 1, first); i < ahead.End; i++)
                Warm(i);
        }
        else if (moved < 0)
        {
            for (var i = Math.Min(first, end - 1); i >= ahead.First; i--)
                Warm(i);
        }
    }

    private void Warm(int index)
    {
        foreach (var button in columns[index].Buttons)
            warmer.Add(button);
    }

    private int IndexOf(float position) => (int)Math.Clamp(position, 0, columns.Count);
}
