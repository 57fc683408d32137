/*
 * Turns messages into reports, counter locks and server calls by looking up each name in one
 * table, RowFor, and running the handler it yields. A round goes from gameStart through spinStart
 * and gameResults to gameComplete or gameEnd, and Provider and Type decide which of these lock,
 * release or report. What one message leaves for a later one, such as a bought extra spin or the
 * free-spin mode, sits in Host.Play. The free-spin total and the routine that ends a Gromada round
 * are kept here.
 */
using static Corvane.GridloVantry.Games.MachineManager;
using Message = Corvane.GridloVantry.Games.Dialects.EventJsonListObject;

namespace Corvane.GridloVantry.Games.Dialects;

/// <summary>
/// The dialect of every provider that has none of its own. They share the names, but not all of the meanings: much
/// depends on the provider and on the kind of game.
/// </summary>
internal sealed class GenericDialect(MachineManager host) : Dialect<Message>(host)
{
    private const double GromadaEndDelay = 0.025;

    /// <summary>
    /// Grows in OnGameResults while free spins are active; OnFreeSpinsFinished reports it and sets
    /// it back to 0.
    /// </summary>
    private int porveloFreeSpinTotalWin;
    private Routine? gromadaGameEnd;

    private PlayState Play => Host.Play;

    private GameProvider Provider => Host.gameProvider;

    private MachineType Type => Host.machineType;

    private string Round => $"{Host.roundId}";

    private bool IsBrassCrown => Machine.Contains("brasscrown", StringComparison.Ordinal);

    /// <summary>
    /// A message without a row is ignored.
    /// </summary>
    protected override void Handle(Message message) => RowFor(message)?.Invoke(message);

    /// <summary>
    /// Rows are tried from the top, and one whose condition fails lets the search go on, so a
    /// conditional row must stand above the general one of the same name: "outOfCoins" from KSV
    /// opens the store over the game, and from others it closes the game first. Where no general
    /// row follows, as for "bonusEnd" from a provider other than AGT, the result is null.
    /// </summary>
    private Action<Message>? RowFor(Message message) => message.name switch
    {
        "gameReady" => OnGameReady,
        "gameStart" => OnGameStart,
        "spinStart" => OnSpinStart,
        "gameResults" => OnGameResults,
        "gameComplete" => OnGameComplete,
        "gameEnd" => OnGameEnd,
        "nextGameRequest" => _ => Surroundings.OfferInterstitial(),

        "betStops" when Host.DoesTopBarNeedLocking() => _ => Lock("betstops"),
        "block_balance_update" => _ => BlockBalance(true),
        "unblock_balance_update" => _ => BlockBalance(false),
        "block_balance_with_value" => OnBlockBalanceWithValue,
        "update_balance_only" => _ => Release("update_balance_only"),
        "bonusEnd" when Provider == GameProvider.AGT => _ => Release(CounterLock.BonusEnd, Surroundings.HiddenBalance),

        "tableBet" => OnTableBet,
        "rouletteEvent" when message["evt"] == "purchaseCardRequest" =>
            m => ReportSpend("extra_card", $"{m.Truncated("amount")}", m),
        "purchasedSpin" when Type is MachineType.GRIDLO or MachineType.ROULETTE => OnPurchasedSpin,
        "reelStrike" when message.Has("jokers") || message.Has("superJokers") || message.Has("freeSpins") =>
            m => Feed(m.Fields()),
        "gridlo" => _ => Feed(new() { ["gridlos"] = 1 }),

        "porvelo_free_spin_started" => OnFreeSpinsStarted,
        "porvelo_free_spin_finished" => OnFreeSpinsFinished,
        "porvelo_spin_finished" => _ => Release("porvelo_spin_finished"),

        "ui_action" when message["se1"] is { } name && message["se2"] is { } action =>
            _ => Analytics.DispatchUIActionEvent(name, action, Machine),
        "outOfCoins" when Provider == GameProvider.KSV => OpenStoreOverGame,
        "outOfCoins" => _ => RunOutOfCoins(),
        "error" when Provider is GameProvider.Gromada or GameProvider.AGT => OnFatalError,
        "something_went_wrong" => _ => Analytics.DispatchSWWErrorEvent("machine", Machine),
        "lobby" => _ => Surroundings.ReturnToLobby(),
        "reload" => _ => Host.ReloadGame(),
        _ => null,
    };

    private void OnGameReady(Message message)
    {
        AnnounceReady();
        // A game may say it is ready more than once; the load is reported only the first time
        // until the game is closed.
        if (!Play.gameStartedOnce)
            ReportLoaded();
        Play.gameStartedOnce = true;

        // A player who has never chosen a sound setting has null here, and then no event is sent.
        if (IsMuted is { } isMute)
            EventDispatcher.TriggerEvent(new SoundChangedEvent(isMute));
        Surroundings.PreloadInterstitial();
    }

    private void OnGameStart(Message message)
    {
        // Has to come first, because Round reads the host's number: with 7 stored, the reports
        // below go out under round 8.
        Host.CountRound();
        var bet = message.Amount("amountBet");
        if (Type is MachineType.GRIDLO or MachineType.ROULETTE)
        {
            ReportSpend("play_game", bet, message);
            Analytics.DispatchRoundStartEvent(Round, bet, Machine, message.InstanceId);
        }
        else if (Type == MachineType.TABLE)
        {
            Lock("gameStart");
            ReportSpend("play_game", bet, message);
        }

        // The bet is kept because OnGameEnd takes it from Play for its round-end report, not from
        // its own message. The lock taken here is released there too.
        if (IsBrassCrown)
        {
            Lock("gameComplete");
            Play.brassCrownBetAmount = (float)message.Number("amountBet");
        }

        // These providers have their play reported at the start of the round; OnSpinStart can
        // report plays for any provider.
        if (Provider is GameProvider.DWG or GameProvider.AGT or GameProvider.Gromada)
            ReportPlay(bet, message.PlayType, message.InstanceId);
        if (Provider == GameProvider.AGT)
            Lock("gameStart");
        // GRIDLO and slot games are left out here; their spins reach the server from OnSpinStart.
        if (Type is MachineType.ROULETTE or MachineType.TABLE)
            Surroundings.ReportSpin(message.Rounded("amountBet"));
        Surroundings.PreloadInterstitial();
    }

    private void OnSpinStart(Message message)
    {
        Lock("spinStart");
        // Charged at each spin start from the purchase until OnGameComplete clears it.
        if (Play.extraSpinEnabled)
            ReportSpend("extra_spin", $"{Play.extraSpinStakeAmount}", message);
        // Free spins, and spins for which SpinType finds nothing, are not reported as plays. The
        // server is still told of them below.
        if (!Play.isPorveloFreeSpinActive && SpinType(message) is { } type)
            ReportPlay(message.Amount("amountBet"), type, message.InstanceId);
        Surroundings.ReportSpin(message.Rounded("amountBet"));
    }

    private void OnGameResults(Message message)
    {
        // Free-spin wins are only summed here, each cut to whole coins: wins of 12.9 and 5 give
        // 17. Analytics and the challenge get the sum once, when the free spins finish.
        if (Play.isPorveloFreeSpinActive)
        {
            porveloFreeSpinTotalWin += message.Truncated("amountWon");
        }
        else if (SpinType(message) is { } type)
        {
            ReportResults(message.Amount("amountWon"), type, message.InstanceId);
            Feed(message.Fields());
        }
    }

    private void OnGameComplete(Message message)
    {
        var (win, bet) = (message.Number("totalWinAmount"), message.Number("amountBet"));
        Analytics.DispatchRoundEndEvent(
            Host.roundId, message.Amount("totalWinAmount"), message.Amount("total_spins"), message.Amount("paidSpins"),
            message.Amount("full_card"), message.Amount("gridlos"), message.Amount("freeSpinsAwarded"),
            (float)bet, (float)message.Number("extraSpinsCoins"), Machine, message.InstanceId);

        if (Type is MachineType.GRIDLO or MachineType.ROULETTE or MachineType.TABLE)
        {
            ReportWinnings(message.Amount("totalWinAmount"), message);
            Analytics.DispatchMarketingTrigger("gridloRoundEnd", "");
        }

        if (Type == MachineType.TABLE)
            Release("gameComplete");
        // With a bet of 10, a win of 9 triggers the first, 51 the second, and anything from 10 to
        // 50 neither. If both amounts are missing they count as 0, and neither is triggered.
        if (win < bet)
            Analytics.DispatchMarketingTrigger("winLessThanBet", "");
        else if (win > 5 * bet)
            Analytics.DispatchMarketingTrigger("win5xBet", "");

        // The challenge has counted these two one by one as they happened.
        Feed(message.Fields(without: ["gridlos", "freeSpinsAwarded"]));
        (Play.extraSpinEnabled, Play.extraSpinStakeAmount) = (false, 0);
    }

    private void OnGameEnd(Message message)
    {
        var win = message.Amount("amountWon");
        if (IsBrassCrown)
        {
            // None stands for the totals that this message is not asked for.
            Analytics.DispatchRoundEndEvent(
                Host.roundId, win, None, None, None, None, None, Play.brassCrownBetAmount, 0, Machine, message.InstanceId);
            ReportWinnings(win, message);
            Feed(message.Fields());
            Play.brassCrownBetAmount = 0;
            Release("gameEnd");
        }

        // The pattern also holds while no routine has been started yet, so the first end passes.
        // An end that comes after the 0.025 seconds are over is reported as a new one.
        if (Provider == GameProvider.Gromada && gromadaGameEnd is not { IsRunning: true })
        {
            ReportResults(win, message.PlayType);
            gromadaGameEnd = Host.StartRoutine(SendGromadaEvent());
        }
        else if (Provider == GameProvider.AGT)
        {
            Release("gameEnd");
            ReportResults(win, message.PlayType);
            Feed(message.Fields());
        }
    }

    /// <summary>Gromada's games may end a round more than once; while this runs, the repeats are ignored.</summary>
    private static IEnumerator SendGromadaEvent()
    {
        yield return Wait.Seconds(GromadaEndDelay);
        Release("GromadaGameEnd");
    }

    private void BlockBalance(bool blocked)
    {
        if (blocked)
            Lock("block_balance_update");
        else
            Release("unblock_balance_update");
        EnableBars(!blocked);
        // While this is set, DoesTopBarNeedLocking is true for any provider, so a "betStops" locks
        // the counter as well.
        Play.currentlyLockedByBlockBalance = blocked;
    }

    /// <summary>
    /// Unlike BlockBalance, this leaves the right bar usable and does not set
    /// currentlyLockedByBlockBalance.
    /// </summary>
    private void OnBlockBalanceWithValue(Message message)
    {
        Lock("block_balance_with_value");
        Surroundings.EnableTopBar(false);
    }

    private void OnTableBet(Message message)
    {
        ReportSpend("extra_bet", $"{message.Truncated("amount")}", message);
        Lock("tableBet");
    }

    /// <summary>
    /// Only remembers the purchase; the spending is reported by OnSpinStart. The cost may come as
    /// an object or as JSON text, and a missing one gives a stake of 0.
    /// </summary>
    private void OnPurchasedSpin(Message message) =>
        (Play.extraSpinEnabled, Play.extraSpinStakeAmount) = (true, message.Nested("spinCost").Truncated("stakeAmount"));

    private void OnFreeSpinsStarted(Message message)
    {
        EnableBars(false);
        Play.isPorveloFreeSpinActive = true;
    }

    private void OnFreeSpinsFinished(Message message)
    {
        Release("porvelo_free_spin_finished");
        EnableBars(true);
        Play.isPorveloFreeSpinActive = false;
        // The total must be reported and fed before it is cleared, and clearing it lets the next
        // series start from 0.
        ReportResults($"{porveloFreeSpinTotalWin}", "free_spin", message.InstanceId);
        Feed(new() { ["amountWon"] = $"{porveloFreeSpinTotalWin}" });
        porveloFreeSpinTotalWin = 0;
    }

    /// <summary>
    /// The game stays open beneath the store, so Reopen, which otherwise reports the lack of coins,
    /// is not involved and the report is made here.
    /// </summary>
    private void OpenStoreOverGame(Message message)
    {
        Analytics.DispatchOutOfCoinsEvent(Machine);
        EventDispatcher.TriggerEvent(new TriggerOpenStoreEvent());
    }

    private void OnFatalError(Message message)
    {
        Analytics.DispatchSWWErrorEvent("machine", Machine);
        // Closes the game and launches it again without a store visit, once no dialog is open.
        Host.Reopen(viaStore: false);
    }

    /// <summary>What a single spin is reported as. Only slot games report the spins that name no type.</summary>
    private string? SpinType(Message message) => message["type"] ?? (Type == MachineType.SLOT ? message.PlayType : null);

    private void EnableBars(bool enabled)
    {
        Surroundings.EnableTopBar(enabled);
        Surroundings.EnableRightBar(enabled);
    }

    private void ReportSpend(string item, string coins, Message message) =>
        Analytics.DispatchCurrencySpendEvent(item, "coins", coins, Round, Machine, message.InstanceId);

    private void ReportWinnings(string coins, Message message) =>
        Analytics.DispatchCurrencyAddEvent("game_play", "coins", coins, Round, Machine, None, message.InstanceId);
}
