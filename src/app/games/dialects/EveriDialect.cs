/*
 * Translates Everi's messages into counter locks, analytics and challenge progress. The base reads
 * the batch and calls Handle once per message, and an id that matches no case is ignored. The
 * counter is held from loading and from a bonus start, and let go at a result or a bonus end.
 */
namespace Corvane.GridloVantry.Games.Dialects;

internal sealed record EveriEventJsonListObject(string? id, Dictionary<string, string?>? data)
{
    /// <summary>
    /// A field that is absent or null counts as "0"; any other text is passed on unparsed.
    /// </summary>
    public string Amount(string key) => data?.GetValueOrDefault(key) ?? "0";
}

/// <summary>Everi's games, whose fields are all texts.</summary>
internal sealed class EveriDialect(MachineManager host) : Dialect<EveriEventJsonListObject>(host)
{
    protected override void Handle(EveriEventJsonListObject message)
    {
        switch (message.id)
        {
            case "GAME_LOADED":
                Lock("spin_loaded");
                AnnounceReady();
                ReportLoaded();
                break;
            case "WAGER":
                ReportPlay(message.Amount("bet"));
                break;
            case "RESULT":
                Release("Everi event: RESULT");
                ReportResults(message.Amount("win"));
                FeedWin(message.Amount("win"));
                break;
            case "BONUS_START":
            // The condition belongs to BONUS_SPIN alone: BONUS_START locks in any case, while a
            // bonus spin during free spins does nothing.
            case "BONUS_SPIN" when !Surroundings.IsShowingFreeSpins:
                Lock("everi bonus starting");
                break;
            case "BONUS_END":
                Release("Everi event: BONUS_END");
                break;
            case "INSUFFICIENT_FUND":
                RunOutOfCoins();
                break;
        }
    }
}
