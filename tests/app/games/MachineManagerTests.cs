/*
 * Checks how MachineManager reads a game's record, keeps its round counter across games and
 * reloads with nothing open. Each case gets a bench of its own, since xUnit builds the class anew
 * for every one, so stored user data and traces do not leak between cases.
 */
using Corvane.GridloVantry;
using Tarrow.Events;
using static Corvane.GridloVantry.Games.MachineManager;

namespace Vantry.Tests.App.Games;

public sealed class MachineManagerTests : IDisposable
{
    private readonly MachineBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Case matters for the provider: "spin" is kept but "Spin" becomes NONE. A gameType that is
    /// present but unfamiliar, such as dice or null, counts as GRIDLO, while a record without one,
    /// or one that is no object, is UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("spin", """{"gameType":"slots"}""", "spin", MachineType.SLOT, true)]
    [InlineData("Spin", """{"gameType":"table"}""", "NONE", MachineType.TABLE, false)]
    [InlineData("AGT", """{"gameType":"dice"}""", "AGT", MachineType.GRIDLO, true)]
    [InlineData("3", """{"gameType":null}""", "NONE", MachineType.GRIDLO, false)]
    [InlineData("Leap", "{}", "Leap", MachineType.UNKNOWN, false)]
    [InlineData(null, "[1]", "NONE", MachineType.UNKNOWN, false)]
    public void A_game_is_classified_by_its_record(string? provider, string data, string known, MachineType type, bool locks)
    {
        var host = bench.Host;
        host.SetActiveMachineData(new() { Name = "m", Provider = provider, Data = data });

        Assert.Equal((known, type, locks), (host.GetActiveMachineProvider(), host.machineType, host.DoesTopBarNeedLocking()));
    }

    [Theory]
    [InlineData(null, "2")]
    [InlineData("many", "2")]
    [InlineData("41", "42")]
    public void The_round_counter_goes_on_from_the_stored_one_and_outlives_the_game(string? stored, string next)
    {
        if (stored is not null)
            bench.UserData["roundID"] = stored;
        EventDispatcher.TriggerEvent(new ConfigLoadedEvent());
        // A missing or unreadable counter is written afresh as 1; a readable 41 stays as it is and
        // nothing is written.
        Assert.Equal(stored == "41" ? "" : "roundID=1", bench.TakeTrace());

        bench.Open("KSV slots");
        bench.Hear("{name:'gameStart'}, {name:'block_balance_update'}");
        bench.DestroyGame();
        // Closing clears the machine and shows "-" for the round, yet the count lives on in the
        // user data and reaches 2 or 42 with the next game.
        Assert.Equal(("", "-"), (bench.Host.activeMachine, bench.Host.GetRoundId()));

        bench.Open("KSV slots");
        Assert.Equal((next, next), (bench.Host.GetRoundId(), bench.UserData["roundID"]));
        // This second game has sent no messages, so nothing that the first one's
        // block_balance_update set may still show here.
        Assert.False(bench.Host.DoesTopBarNeedLocking());
    }

    [Fact]
    public void Reloading_without_a_game_returns_to_the_lobby()
    {
        bench.Host.ReloadGame();

        // The whole trace must be this one word, so no load or dialog may come with it.
        Assert.Equal("lobby", bench.After(2));
    }
}
