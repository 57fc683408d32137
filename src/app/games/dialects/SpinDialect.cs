/*
 * Maps the event names in the provider's messages to base-class calls that report loading, wagers,
 * wins and empty credit. Amounts go through Text before they are reported, and a message whose
 * event is null or not listed does nothing.
 */
namespace Corvane.GridloVantry.Games.Dialects;

internal sealed record SpinEventJsonListObject(string? Event, float Wager, float Win);

/// <summary>The "spin" provider's games: the counter is locked from the start and let go after each round.</summary>
internal sealed class SpinDialect(MachineManager host) : Dialect<SpinEventJsonListObject>(host)
{
    protected override void Handle(SpinEventJsonListObject message)
    {
        switch (message.Event)
        {
            case "loaded":
                Lock("spin_loaded");
                AnnounceReady();
                ReportLoaded();
                break;
            case "round_wager":
                ReportPlay(Text(message.Wager));
                break;
            case "round_result":
                ReportResults(Text(message.Win));
                FeedWin(message.Win);
                break;
            case "round_complete":
                // Names the same key that Lock was given when the game loaded.
                Release("spin_loaded");
                break;
            case "out_of_credits":
                RunOutOfCoins();
                break;
        }
    }
}
