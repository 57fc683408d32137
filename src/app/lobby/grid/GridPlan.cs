using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The columns of one tab, from left to right.</summary>
/// <param name="EventListGames">The ids of the limited-time games in the event columns.</param>
public sealed record GridPlan(
    IReadOnlyList<ColumnPlan> EventColumns,
    IReadOnlyList<ColumnPlan> Columns,
    bool ShowsTitle,
    IReadOnlySet<string?> EventListGames)
{
    public static GridPlan Empty { get; } = new([], [], false, new HashSet<string?>());
}

/// <summary>One tall button, or a square one with room for a second below it.</summary>
public sealed record ColumnPlan(GameSlot First, GameSlot? Second = null, EventPlacement? Event = null);

/// <summary>How a column sits in its event.</summary>
/// <param name="MidgroundImg">The tags of its decorations.</param>
/// <param name="HasTitle">It makes room for the event's title.</param>
/// <param name="IsRanked">Its games carry ranking labels, which need room too.</param>
/// <param name="IsSecondColumn">Another pair of squares comes before it under the title.</param>
public sealed record EventPlacement(string MidgroundImg, bool HasTitle, bool IsRanked, bool IsSecondColumn);
