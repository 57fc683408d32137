using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The columns of one tab, from left to right.</summary>
/// <param name="eventListGames">The ids of the limited-time games in the event columns.</param>
public sealed record GridPlan(
    IReadOnlyList<ColumnPlan> EventColumns,
    IReadOnlyList<ColumnPlan> Columns,
    bool ShowsTitle,
    IReadOnlySet<string?> eventListGames)
{
    public static GridPlan Empty { get; } = new([], [], false, new HashSet<string?>());
}

/// <summary>One tall button, or a square one with room for a second below it.</summary>
public sealed record ColumnPlan(GameSlot game1, GameSlot? game2 = null, EventPlacement? Event = null);

/// <summary>How a column sits in its event.</summary>
/// <param name="hasEventTitle">It makes room for the event's title.</param>
/// <param name="vrrl">Its games carry ranking labels, which need room too.</param>
/// <param name="secondColumn">Another pair of squares comes before it under the title.</param>
public sealed record EventPlacement(ColumnTags columnInfo, bool hasEventTitle, bool vrrl, bool secondColumn);
