using Corvane.GridloVantry.Lobby.Buttons;
using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.EventGameListAPI;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>Arranges a tab's lists into columns. A slot that cannot be shown is left out, and the rest close up.</summary>
/// <param name="canShow">Whether the slot's game is known and its pictures are there.</param>
public sealed class GridPlanner(Calendar calendar, Func<GameSlot, bool> canShow)
{
    private const string TitleBackground = "title", RankedParadigm = "VRRL";

    private readonly GameSlots slots = new(calendar);

    public GridPlan Plan(ComprehensiveMachineLists tab)
    {
        var eventColumns = new List<ColumnPlan>();
        var limitedGames = new HashSet<string?>();
        var (hasTitle, showsTitle) = (false, false);
        foreach (var list in tab.EventGameList)
        {
            // Once one list has asked for the title, the later ones make room for it too.
            hasTitle |= TitleBackground.Equals(list.BackgroundImg, StringComparison.OrdinalIgnoreCase);
            showsTitle = hasTitle && list.Paradigm != RankedParadigm;
            eventColumns.AddRange(EventColumns(list, hasTitle, limitedGames));
        }
        return new GridPlan(eventColumns, DefaultColumns(tab.DefaultMachines), showsTitle, limitedGames);
    }

    private IEnumerable<ColumnPlan> EventColumns(EventGamesLists list, bool hasTitle, HashSet<string?> limitedGames)
    {
        var secondColumn = false;
        foreach (var column in GameLists.Present(list.Columns))
        {
            var machines = GameLists.Present(column.Machines).Where(IsOn).ToList();
            limitedGames.UnionWith(machines.Where(machine => machine.LimitedTimeGame).Select(machine => machine.GameId));
            IEnumerable<GameSlot?> buttons = machines switch
            {
                [var only] => [GameSlots.SetupGameButton(only, column.MidgroundImg)],
                [_, _] => machines.Select(slots.SetupSquareGameButton),
                _ => [],
            };
            if (Showable(buttons).ToList() is not [var game1, .. var rest])
                continue;
            var tags = ColumnTags.Parse(column.MidgroundImg);
            yield return new(game1, rest.FirstOrDefault(), new(tags, hasTitle, list.Paradigm == RankedParadigm, secondColumn));
            secondColumn |= hasTitle && game1.isSquare;
        }
    }

    private List<ColumnPlan> DefaultColumns(IEnumerable<Machines> machines)
    {
        var columns = new List<ColumnPlan>();
        var buttons = machines
            .Select(machine => machine.TallIcon ? slots.SetupTallMachine(machine) : slots.SetupSquareGameButton(machine));
        foreach (var slot in Showable(buttons))
        {
            if (slot.isSquare)
                SetupShortMachine(columns, slot);
            else
                columns.Add(new ColumnPlan(slot));
        }
        return columns;
    }

    /// <summary>A square goes under the one before it if that place is free, and else starts a column.</summary>
    private static void SetupShortMachine(List<ColumnPlan> columns, GameSlot square)
    {
        if (columns is [.., { game1.isSquare: true, game2: null } open])
            columns[^1] = open with { game2 = square };
        else
            columns.Add(new ColumnPlan(square));
    }

    private IEnumerable<GameSlot> Showable(IEnumerable<GameSlot?> buttons) => buttons.OfType<GameSlot>().Where(canShow);

    private bool IsOn(Machines machine) => !machine.LimitedTimeGame || calendar.IsInItsWindow(machine);
}
