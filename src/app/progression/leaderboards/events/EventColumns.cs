using Corvane.GridloVantry.Session;
using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.EventGameListAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>Which tiles an event's columns make, and which machine each tile shows.</summary>
public static class EventColumns
{
    /// <summary>The machines of each tile. A column of two squares makes two tiles, and an intro column none.</summary>
    public static List<List<Machines>> GetColumns(EventGamesLists? list) =>
    [
        .. (list?.Columns ?? [])
            .Where(column => column.MidgroundImg?.Contains("intro", StringComparison.OrdinalIgnoreCase) != true)
            .SelectMany(column => column.TallIcon ? [column.Machines ?? []] : SplitColumn(column.Machines ?? []))
            .Where(machines => machines.Count > 0),
    ];

    /// <param name="now">On the server's clock.</param>
    public static ColumnState SortMachineData(List<Machines> machines, DateTime now)
    {
        if (machines.Where(machine => End(machine) > now).MinBy(Start) is not { } current)
            return new(GameTile.ColumnStatus.expired, machines.MaxBy(Start)!, AltMachine: null);

        var previous = machines.Where(machine => End(machine) < now).MaxBy(Start);
        return new(
            machines.Exists(machine => Start(machine) < now) ? GameTile.ColumnStatus.active : GameTile.ColumnStatus.upcoming,
            current,
            previous?.LeaderboardId == current.LeaderboardId ? null : previous);
    }

    // Machines that run at the same time are the upper and the lower square.
    private static List<Machines>[] SplitColumn(List<Machines> machines)
    {
        List<Machines> unplaced = [.. machines], upper = [], lower = [];
        while (unplaced is [var next, ..])
        {
            unplaced.RemoveAt(0);
            upper.Add(next);
            if (unplaced.Find(other => Start(next) < End(other) && Start(other) < End(next)) is { } partner)
            {
                unplaced.Remove(partner);
                lower.Add(partner);
            }
        }

        return [upper, lower];
    }

    private static DateTime Start(Machines machine) => ServerDates.Parse(machine.LimitedTimeGameStart) ?? DateTime.MinValue;

    private static DateTime End(Machines machine) => ServerDates.Parse(machine.LimitedTimeGameExpiration) ?? DateTime.MinValue;
}

/// <summary>The machine that a tile shows now, and the one before it if that had another board.</summary>
public sealed record ColumnState(GameTile.ColumnStatus Status, Machines CurrentMachine, Machines? AltMachine);
