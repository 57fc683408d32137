using Corvane.GridloVantry.Lobby.Buttons;
using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.EventGameListAPI;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>Arranges a tab's lists into columns. A slot that cannot be shown is left out, and the rest close up.</summary>
/// <param name="canShow">Whether the slot's game is known and its pictures are there.</param>
public sealed class GridPlanner(Calendar calendar, Func<GameSlot, bool> canShow)
{
    private const string TitleBackground = "title", RankedParadigm = "VRRL", IntroTag = "intro";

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

    private static bool DoesMachineHaveLTBanner(Machines machine) =>
        Mentions(machine.Label, "limitedtime") || Mentions(machine.Label, "instantwin");

    private static bool Mentions(string? text, string word) => text?.Contains(word, StringComparison.OrdinalIgnoreCase) is true;

    private IEnumerable<ColumnPlan> EventColumns(EventGamesLists list, bool hasTitle, HashSet<string?> limitedGames)
    {
        var isSecondColumn = false;
        foreach (var column in GameLists.Present(list.Columns))
        {
            var machines = GameLists.Present(column.Machines).Where(IsOn).ToList();
            limitedGames.UnionWith(machines.Where(machine => machine.LimitedTimeGame).Select(machine => machine.GameId));
            var tags = column.MidgroundImg ?? "";
            GameSlot?[] slots = machines switch
            {
                [var only] => [new(only.GameId ?? "", GameType.Tall, only.Label, IsIntro: Mentions(tags, IntroTag))],
                [var upper, var lower] => [Square(upper), Square(lower)],
                _ => [],
            };
            if (slots.OfType<GameSlot>().Where(canShow).ToList() is not [var first, .. var rest])
                continue;
            var placement = new EventPlacement(tags, hasTitle, list.Paradigm == RankedParadigm, isSecondColumn);
            yield return new ColumnPlan(first, rest.FirstOrDefault(), placement);
            isSecondColumn |= hasTitle && first.IsSquare;
        }
    }

    private List<ColumnPlan> DefaultColumns(IEnumerable<Machines> machines)
    {
        var columns = new List<ColumnPlan>();
        var slots = machines.Select(machine => machine.TallIcon ? Tall(machine) : Square(machine));
        foreach (var slot in slots.OfType<GameSlot>().Where(canShow))
        {
            if (slot.IsSquare && columns is [.., { First.IsSquare: true, Second: null } open])
                columns[^1] = open with { Second = slot };
            else
                columns.Add(new ColumnPlan(slot));
        }
        return columns;
    }

    private bool IsOn(Machines machine) => !machine.LimitedTimeGame || calendar.IsInItsWindow(machine);

    private GameSlot? Tall(Machines machine) => Slot(machine, GameType.Tall) switch
    {
        { CountsDownTo: { } end } when end < calendar.UtcNow => null,
        { CountsDownTo: not null } limited => limited with { Type = GameType.LimitedTime },
        var plain => plain,
    };

    private GameSlot? Square(Machines machine) => Slot(machine, GameType.Square);

    /// <summary>Null for a limited-time game whose end cannot be read.</summary>
    private GameSlot? Slot(Machines machine, GameType type)
    {
        var slot = new GameSlot(machine.GameId ?? "", type, machine.Label);
        if (!machine.LimitedTimeGame)
            return slot;
        return calendar.Read(machine.LimitedTimeGameExpiration) is { } end
            ? slot with { CountsDownTo = DoesMachineHaveLTBanner(machine) ? end : null }
            : null;
    }
}
