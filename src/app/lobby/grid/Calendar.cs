using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>Reads the server's dates against one moment of the device's clock. What has no readable date is never on.</summary>
public readonly record struct Calendar(DateTime UtcNow, TimeSpan TimeDifference = default)
{
    public static Calendar Current => new(Clock.UtcNow, App.Instance.timeDifference);

    public DateTime? Read(string? serverDate) => ServerDates.ToDeviceClock(serverDate, TimeDifference);

    public bool IsRunning(EventGameListAPI.EventGamesLists list) =>
        Read(list.StartTime) <= UtcNow && UtcNow <= Read(list.EndTime);

    public bool IsInItsWindow(CoreGameInfo.Machines machine) =>
        Read(machine.LimitedTimeGameStart) < UtcNow && UtcNow <= Read(machine.LimitedTimeGameExpiration);
}
