/*
 * Turns Leap's messages into counter locks and reports, one message at a time as the base reads
 * them. A bet locks the counter, and its settlement is finished by a routine, so the rest of the
 * batch is handled while the win waits.
 */
namespace Corvane.GridloVantry.Games.Dialects;

internal sealed record LeapEventJsonListObject(string? Name, LeapData? Data);

internal sealed record LeapData(float Amount);

/// <summary>Leap's games, which settle a bet before they have finished showing its win.</summary>
internal sealed class LeapDialect(MachineManager host) : Dialect<LeapEventJsonListObject>(host)
{
    protected override void Handle(LeapEventJsonListObject message)
    {
        // A message without Data is dropped, whatever its name.
        if (message.Data is not { Amount: var amount })
            return;

        switch (message.Name)
        {
            case "gameReady":
                AnnounceReady();
                Lock("leap_gameready");
                ReportLoaded();
                break;
            case "placeBet":
                Lock("leap_placebet");
                ReportPlay(Text(amount));
                break;
            case "settleBet":
                // Only a win waits for the configured delay; a settlement of 0 passes a delay of
                // 0.
                Host.StartRoutine(ResumeSettleBetAfterDelay(amount, amount > 0 ? Surroundings.SettleBetDelay : 0));
                break;
            case "outOfCoins":
                RunOutOfCoins();
                break;
        }
    }

    private IEnumerator ResumeSettleBetAfterDelay(float amount, double delay)
    {
        yield return Wait.Seconds(delay);
        // The win is reported and fed before the counter is released.
        ReportResults(Text(amount));
        FeedWin(amount);
        Release("leap_settlebet");
    }
}
