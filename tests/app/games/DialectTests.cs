/*
 * Checks how messages from games of different providers are turned into effects on the app, such
 * as analytics calls, counter locks, feeds and navigation. Open chooses the dialect from a text
 * that begins with the provider and the kind of game; Hear passes in a list of messages and
 * returns the effects so far, joined by "; ", while After moves the clock and returns what came
 * later. The rows compare whole strings, so a missing, extra or misplaced effect fails. The last
 * tests cover delays, settings and the detailed round report.
 */
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.App.Games;

public sealed class DialectTests : IDisposable
{
    /// <summary>
    /// What the first successful load reports; m stands for the game that is open.
    /// </summary>
    private const string Loaded = "loading_end(m); machine_load(m)";
    /// <summary>
    /// The ending for providers whose game is closed before the store opens. Some generic games
    /// stay open and lack the first part.
    /// </summary>
    private const string OutOfCoins = "closed; out_of_coins(m); store";

    /// <summary>
    /// xUnit builds a new instance for each row, so round numbers and once-only states do not carry
    /// over from one row to the next.
    /// </summary>
    private readonly MachineBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Unusable entries in a list (null, numbers, empty objects, the wager 'lots') are passed over
    /// and a good message after them still counts, but a list that cannot be parsed has no effect
    /// at all, not even from the valid message before the break. Figures may come as text: a bet of
    /// '20' is played as 20. Once a game is closed its messages go unheard, so gameReady after
    /// backToLobby adds nothing. For the same reason a zero balance closes first, and the result
    /// that follows carries an empty game name.
    /// </summary>
    [Theory]
    [InlineData("spin", "{event:'loaded'}", $"lock spin_loaded; ready; {Loaded}")]
    [InlineData("spin", "{event:'round_start'}, {EVENT:'round_wager', wager:0.5}", "machine_play(m,-,0.5)")]
    [InlineData("spin", "{event:'round_result', win:100}, {event:'round_complete'}",
        "machine_results(m,-,100); feed totalWinAmount=100; release spin_loaded")]
    [InlineData("spin", "{event:'out_of_credits'}, {event:'out_of_credits'}", OutOfCoins)]
    [InlineData("spin", "null, 7, [], {}, {event:'round_wager', wager:'lots'}, {event:'round_complete'}", "release spin_loaded")]
    [InlineData("spin", "{event:'loaded'}, {", "")]
    [InlineData("Everi", "{name:'betStops', data:{lines:[1]}}, {id:'GAME_LOADED', data:{isReady:true}}",
        $"lock spin_loaded; ready; {Loaded}")]
    [InlineData("Everi", "{id:'WAGER', data:{bet:'20'}}, {id:'RESULT', data:{win:'45'}}",
        "machine_play(m,-,20); release Everi event: RESULT; machine_results(m,-,45); feed totalWinAmount=45")]
    [InlineData("Everi", "{id:'BONUS_START'}, {id:'BONUS_SPIN'}, {id:'BONUS_END'}",
        "lock everi bonus starting; lock everi bonus starting; release Everi event: BONUS_END")]
    [InlineData("Everi", "{id:'WAGER_REQUESTED'}, {id:'INSUFFICIENT_FUND'}", OutOfCoins)]
    [InlineData("Leap", "{name:'gameReady'}, {name:'gameReady', data:{}}", $"ready; lock leap_gameready; {Loaded}")]
    [InlineData("Leap", "{name:'placeBet', data:{amount:30}}", "lock leap_placebet; machine_play(m,-,30)")]
    [InlineData("Leap", "{name:'outOfCoins', data:{}}", OutOfCoins)]
    [InlineData("PlayNGo", "{type:'gameReady', sentToPlayNGo:true}, {type:'gameReady'}", $"ready; {Loaded}; unmute")]
    [InlineData("PlayNGo", "{type:'roundStarted'}, {type:'balanceUpdate', rawBalance:90}, {type:'roundEnded'}",
        "lock PlayNGO event: roundStarted; machine_results(m,-,90); release PlayNGO event: balanceUpdate;"
        + " machine_results(m,-,0)")]
    [InlineData("PlayNGo", "{type:'balanceUpdate'}, {type:'balanceUpdate', rawBalance:0}",
        $"{OutOfCoins}; machine_results(,-,0)")]
    [InlineData("PlayNGo", "{type:'backToLobby'}, {type:'gameReady'}", "lobby; closed")]
    [InlineData("PlayNGo", "{type:'reloadGame'}", "closed; load m")]
    public void A_providers_own_dialect(string provider, string messages, string effects)
    {
        // These rows name only the provider, as the kind of game is "slots" throughout.
        bench.Open($"{provider} slots");

        Assert.Equal(effects, bench.Hear(messages));
    }

    /// <summary>
    /// The kind of game decides as much as the provider. One gameStart is a currency_spend for KSV
    /// gridlo, a machine_play for AGT slots and both for DWG roulette. A win is rated against the
    /// bet: 60 on 10 is six times the bet and gives win5xBet, no win on 10 gives winLessThanBet,
    /// while KSV slots get no rating for 50 on 10. Costs lose their fraction, so 12.9 is spent as
    /// 12 and 8.7 as 8. Free spin wins are held back and summed: 4.9 and '6' are reported once as
    /// 10 when the free spins finish.
    /// </summary>
    [Theory]
    [InlineData("KSV gridlo", "{name:'gameReady'}, {name:'gameReady'}", $"ready; {Loaded}; preload; ready; preload")]
    [InlineData("KSV gridlo", "{name:'gameStart', data:{amountBet:10}}",
        "roundID=2; currency_spend(play_game,coins,10); round_start(2); preload")]
    [InlineData("DWG roulette", "{name:'gameStart', data:{amountBet:2.5, playType:'red'}}",
        "roundID=2; currency_spend(play_game,coins,2.5); round_start(2); machine_play(m,red,2.5); spin 2; preload")]
    [InlineData("KSV table", "{name:'gameStart', data:{amountBet:'7'}}",
        "roundID=2; lock gameStart; currency_spend(play_game,coins,7); spin 7; preload")]
    [InlineData("AGT slots", "{name:'gameStart', data:{amountBet:5}}, {name:'gameEnd', data:{amountWon:9}}, {name:'bonusEnd'}",
        "roundID=2; machine_play(m,-,5); lock gameStart; preload; release gameEnd; machine_results(m,-,9); feed amountWon=9;"
        + " release bonusEnd 777")]
    [InlineData("KSV slots brasscrown2", "{name:'gameStart', data:{amountBet:5}}, {name:'gameEnd', data:{amountWon:9}}",
        "roundID=2; lock gameComplete; preload; round_end(2); currency_add(game_play,coins,9);"
        + " feed amountWon=9; release gameEnd")]
    [InlineData("KSV gridlo", "{name:'gameComplete', data:{amountBet:10, totalWinAmount:60, gridlos:3, freeSpinsAwarded:1}}",
        "round_end(1); currency_add(game_play,coins,60); gridloRoundEnd; win5xBet; feed amountBet=10,totalWinAmount=60")]
    [InlineData("KSV table", "{name:'gameComplete', data:{amountBet:10}}",
        "round_end(1); currency_add(game_play,coins,0); gridloRoundEnd; release gameComplete; winLessThanBet; feed amountBet=10")]
    [InlineData("KSV slots", "{name:'gameComplete', data:{amountBet:10, totalWinAmount:50}}",
        "round_end(1); feed amountBet=10,totalWinAmount=50")]
    [InlineData("KSV slots", "{name:'spinStart', data:{amountBet:3.5}}, {name:'gameResults', data:{amountWon:4}}",
        "lock spinStart; machine_play(m,-,3.5); spin 4; machine_results(m,-,4); feed amountWon=4")]
    [InlineData("KSV gridlo", "{name:'gameResults', data:{amountWon:4}}, {name:'gameResults', data:{type:'bonus', amountWon:4}}",
        "machine_results(m,bonus,4); feed type=bonus,amountWon=4")]
    [InlineData("KSV gridlo", "{name:'purchasedSpin', data:{spinCost:{stakeAmount:12.9}}}, {name:'spinStart'}",
        "lock spinStart; currency_spend(extra_spin,coins,12); spin 0")]
    [InlineData("KSV slots",
        "{name:'porvelo_free_spin_started'}, {name:'gameResults', data:{amountWon:4.9}},"
        + " {name:'gameResults', data:{amountWon:'6'}}, {name:'porvelo_spin_finished'}, {name:'porvelo_free_spin_finished'}",
        "top off; right off; release porvelo_spin_finished; release porvelo_free_spin_finished; top on; right on;"
        + " machine_results(m,free_spin,10); feed amountWon=10")]
    [InlineData("KSV slots",
        "{name:'block_balance_update'}, {name:'betStops'}, {name:'unblock_balance_update'}, {name:'betStops'}",
        "lock block_balance_update; top off; right off; lock betstops; release unblock_balance_update; top on; right on")]
    [InlineData("KSV slots Blocked", "{name:'betStops'}, {name:'block_balance_with_value'}, {name:'update_balance_only'}",
        "lock betstops; lock block_balance_with_value; top off; release update_balance_only")]
    [InlineData("DWG roulette",
        "{name:'tableBet', data:{amount:8.7}}, {name:'rouletteEvent', data:{evt:'purchaseCardRequest', amount:3}}",
        "currency_spend(extra_bet,coins,8); lock tableBet; currency_spend(extra_card,coins,3)")]
    [InlineData("KSV gridlo", "{name:'reelStrike', data:{n:1}}, {name:'reelStrike', data:{jokers:2}}, {name:'gridlo'}",
        "feed jokers=2; feed gridlos=1")]
    [InlineData("KSV gridlo", "{name:'ui_action', data:{se1:'a'}}, {name:'ui_action', data:{se1:'a', se2:'b'}}",
        "ui_action(a,b,m)")]
    [InlineData("KSV gridlo", "{name:'outOfCoins'}", "out_of_coins(m); store")]
    [InlineData("IWG gridlo", "{name:'outOfCoins'}, {name:'outOfCoins'}", OutOfCoins)]
    [InlineData("Gromada slots", "{name:'error'}, {name:'error'}", "sww_error(machine); closed; load m")]
    [InlineData("KSV slots", "{name:'error'}, {name:'bonusEnd'}, {name:'rngs', data:[1]}, {name:'something_went_wrong'}",
        "sww_error(machine)")]
    [InlineData("unheard slots", "{name:'nextGameRequest'}, {name:'lobby'}, {name:'reload'}",
        "interstitial; lobby; closed; load m")]
    public void The_generic_dialect(string game, string messages, string effects)
    {
        // The text may carry a third word that changes the outcome: gameEnd from "brasscrown2"
        // ends a round and adds currency, where the AGT game reports a machine result.
        bench.Open(game);

        // Repeats matter in these rows. A second gameReady is answered with ready and preload but
        // no second loading report, a second error adds nothing, and ui_action needs both of its
        // fields before it is reported.
        Assert.Equal(effects, bench.Hear(messages));
    }

    [Fact]
    public void Leap_settles_a_loss_at_once_and_a_win_after_the_delay()
    {
        bench.Open("Leap slots");

        // The win is sent first and the loss second, yet they come out the other way round.
        // Neither shows up in the answer to Hear itself.
        Assert.Equal("", bench.Hear("{name:'settleBet', data:{amount:40}}, {name:'settleBet', data:{amount:0}}"));
        // By 1.9 seconds only the loss has been settled. The win appears by 2.1 seconds, so its
        // delay lies between the two.
        Assert.Equal("machine_results(m,-,0); feed totalWinAmount=0; release leap_settlebet", bench.After(1.9));
        Assert.Equal("machine_results(m,-,40); feed totalWinAmount=40; release leap_settlebet", bench.After(0.2));
    }

    [Fact]
    public void Gromada_ends_a_round_once_however_often_it_says_so()
    {
        const string End = "{name:'gameEnd', data:{amountWon:5}}";
        bench.Open("Gromada slots");

        // Two ends in one list give a single result. The release follows within 0.1 seconds, and
        // after it the same message counts as the end of a new round.
        Assert.Equal("machine_results(m,-,5)", bench.Hear($"{End}, {End}"));
        Assert.Equal("release GromadaGameEnd", bench.After(0.1));
        Assert.Equal("machine_results(m,-,5)", bench.Hear(End));
    }

    [Fact]
    public void A_PlayNGo_error_reloads_the_game_once_every_dialog_has_closed()
    {
        bench.Open("PlayNGo slots");
        Assert.Equal(
            "sww_error(m); dialog Oops: Please press OKAY to reload game", bench.Hear("{type:'gameError', data:{title:'Oops'}}"));

        // Another dialog is still open when the error's close callback runs. ErrorClosed is the
        // callback of the dialog that gameError opened, so the error has to be heard before this
        // call.
        bench.IsAnyDialogOpen = true;
        bench.ErrorClosed!();
        // Five seconds pass and the game is closed but not loaded again; that waits for the last
        // dialog to go and then happens within 1.1 seconds.
        Assert.Equal("closed", bench.After(5));
        bench.IsAnyDialogOpen = false;
        Assert.Equal("load m", bench.After(1.1));
    }

    [Fact]
    public void The_players_sound_setting_and_the_free_spins_text_are_heeded()
    {
        // Settings are stored as text, and "0" turns the sound off.
        bench.UserData["settings.audio"] = "0";
        bench.IsShowingFreeSpins = true;

        bench.Open("KSV slots");
        // Only the tail is compared, because the loading effects before it have rows of their own.
        Assert.EndsWith("; mute; preload", bench.Hear("{name:'gameReady'}"));
        bench.Open("Everi slots");
        // The same message locks the counter in the Everi row above; with the free spins text
        // showing, it must do nothing.
        Assert.Equal("", bench.Hear("{id:'BONUS_SPIN'}"));
    }

    [Fact]
    public void A_rounds_report_carries_its_figures_and_ends_its_extra_spin()
    {
        bench.Open("KSV gridlo");
        // The cost arrives here as a JSON text inside the message, and extraSpinsCoins as text
        // too. Both have to be read as numbers: the bet of 10 and the extra 5 make
        // credits_for_spins=15.
        bench.Hear("""
            {name:'purchasedSpin', data:{spinCost:'{"stakeAmount":5}'}},
            {name:'gameComplete', data:{game_instance_id:71, amountBet:10, extraSpinsCoins:'5', totalWinAmount:20, total_spins:6,
                paidSpins:1, full_card:false, gridlos:2, freeSpinsAwarded:3}}
            """);

        // First throws when no round_end was logged, so a missing report fails here.
        var report = bench.World.Reported().First(line => line.Contains("logEvent round_end"));
        string[] figures =
        [
            "credits_for_spins=15", "credits_rewarded=20", "free_spins=3", "paid_spins=1", "total_spins=6", "gridlos=2",
            "game_instance_id=71",
        ];
        Assert.All(figures, figure => Assert.Contains(figure, report));
        // After a purchased spin, a spinStart would also spend the stake as extra_spin. The
        // gameComplete in between has ended that purchase, so only the lock and the spin remain.
        Assert.Equal("lock spinStart; spin 0", bench.Hear("{name:'spinStart'}"));
    }
}
