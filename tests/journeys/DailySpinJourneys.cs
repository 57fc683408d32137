/*
 * Covers the daily spin: when it is offered, what its wheels show, and how the win reaches the
 * coin counter. The server credits the coins when it answers /dailyBonus, while the counter keeps
 * the old balance until the show ends, so the tests compare the two at both moments. Offer starts
 * the manager's routine by hand, and WaitForPayout closes a scenario by waiting for dialog and
 * counter. SpinRights.NextDay on the server's player decides whether a spin is due, and tests set
 * it to grant or withhold one.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Session;
using Corvane.Sandbox.Loyalty;
using Corvane.Sandbox.Spin;
using Tarrow.Audio;
using Tarrow.Events;
using static Tarrow.GameHub.GameService.DailyBonusAPI;

namespace Vantry.Tests.Journeys;

public sealed class DailySpinJourneys
{
    private const string Dialog = "NEW_DAILY_SPIN";

    [Fact]
    public void TheWheelPaysWhatItShowsOnceADayAndTheNextDayCanBeSkipped()
    {
        using var app = new TestApp().EnterLobby(dailySpin: true);
        app.Press("WheelScene/Spin");
        // Offered again while the wheel is turning: the request count below must stay at one.
        Offer(app);
        app.WaitFor("ReturnBoard/Day1/Tick");
        // The server has already paid, but the counter must not give the win away during the show.
        Assert.Equal("1,000,000", app.TextOf("CoinCounter"));
        Assert.Equal(1, app.Sandbox.Traffic.Count("/dailyBonus"));
        Assert.False(app.Shows("Day2/Tick"));

        var won = app.Sandbox.CoinsOf(app.PlayerId) - 1_000_000;
        // The first day's return bonus is 1,000, so the wheel shows the win less 1,000 and the
        // grand total shows all of it.
        Assert.Equal(Format.Number(won - 1_000), app.TextOf("WheelPrize"));
        app.WaitFor("Tomorrow");
        Assert.Equal((Format.Number(won), "1,500"), (app.TextOf("GrandTotal"), app.TextOf("Tomorrow")));
        Assert.False(app.Shows("VipBonus") || app.Shows("Totals/Loyalty"));
        WaitForPayout(app);
        Assert.Equal(["daily_spin_user", "daily_spin_end"], Actions(app));

        // The day's spin is used up, so a new offer opens nothing.
        Offer(app);
        Assert.False(app.Shows(Dialog));

        app.Skip(TimeSpan.FromDays(1));
        app.Restart();
        app.SignInAsGuest().Press("WheelScene/Spin");
        app.Press($"{Dialog}/Skip");
        app.WaitFor("GrandTotal");
        // Yesterday's promise for tomorrow, 1,500, is what the second day pays.
        Assert.Equal("1,500", app.TextOf("ReturnAmount"));
        WaitForPayout(app);
    }

    [Fact]
    public void APlayerWhoStaysOverMidnightIsOfferedTheNewDaysSpin()
    {
        using var app = new TestApp(new() { StartTime = new(2030, 3, 13, 23, 59, 30, TimeSpan.Zero) });
        // Today's spin counts as taken and the clock stands 30 seconds before midnight, so the
        // dialog can come only with the new day. The 45 seconds of waiting reach past it.
        app.EnterLobby(arrange: player => player.State<SpinRights>().NextDay = player.Transaction.Today.AddDays(1));
        app.WaitFor(Dialog, seconds: 45);

        // Nobody presses Spin in this test; the wheel goes on without the player. Two ticks mark
        // the second day, which pays 1,500 and promises 2,000.
        app.WaitFor("ReturnBoard/Day1/Tick");
        app.WaitFor("ReturnBoard/Day2/Tick");
        app.WaitFor("Tomorrow");
        Assert.Equal(("1,500", "2,000"), (app.TextOf("ReturnAmount"), app.TextOf("Tomorrow")));
        WaitForPayout(app);
    }

    [Fact]
    public void TheFirstSpinFollowsItsUnlockAndAnEarlySkipTurnsTheCurtainBack()
    {
        using var app = new TestApp()
            .EnterLobby(level: 1, dailySpin: true, arrange: player => player.Data[UserDataKeys.TUTORIAL] = "lobby_tutorial");
        // At level 1 the feature is locked, so the app has not even asked. The bet below raises
        // the level, and accepting the unlock leads straight to the spin.
        Assert.Equal(0, app.Sandbox.Traffic.Count("/dailyBonus"));
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(2_000));
        app.Press("CTA_GENERIC/Ok");

        app.Press($"{Dialog}/Skip");
        app.Step(2);
        // Two steps after the skip the curtain is still close to full scale: it turns back from
        // where it was instead of jumping. The totals then follow without the wheel scene.
        Assert.InRange(app.Find("Curtain/left").Scale.X, 0.9f, 1.05f);
        app.WaitFor("GrandTotal");
        Assert.False(app.Shows("WheelScene"));
        WaitForPayout(app);
    }

    [Fact]
    public void AFailedDiamondRequestShowsNoWheelButLetsTheFirstPrizeOntoTheCounter()
    {
        using var app = new TestApp().EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = Tier.Named("Diamond").Points);
        app.Sandbox.WithPlayer(app.PlayerId, player => player.State<SpinRights>().NextDay = default);
        var completions = 0;
        using var listening = EventDispatcher.Subscribe<DailySpinManager.DailySpinComplete>(_ => completions++);

        // A Diamond member's spin takes two requests. Holding the first answer leaves time to
        // plant the failure after that request has gone out, so that it strikes the second.
        var first = app.Sandbox.Faults.HoldAnswer("/dailyBonus");
        Offer(app);
        app.Sandbox.Faults.Fail("/dailyBonus", status: 400);
        first.Release();
        app.WaitFor(() => completions > 0);

        Assert.Equal((1, false), (completions, app.Shows(Dialog)));
        // The first request did pay, so its total belongs on the counter although no dialog was
        // shown.
        var paid = DailySpinManager.getInstance().getDailyBonusDialogData()!.Total;
        Assert.Equal(1_000_000 + paid, app.Sandbox.CoinsOf(app.PlayerId));
        WaitForPayout(app);
    }

    [Fact]
    public void ADiamondMembersWheelsSpinByThemselvesAndStopOnTheirPrizes()
    {
        using var app = new TestApp().EnterLobby(dailySpin: true, arrange: player =>
        {
            player.Wallet.LoyaltyPoints = Tier.Named("Diamond").Points;
            (player.Account.ConsecutiveDays, player.Account.LastDay) = (25, player.Transaction.Today);
        });
        var spin = DailySpinManager.getInstance();
        // The wheels run one after the other, so they are checked in that order.
        AssertStopsOnItsPrize(app, "Wheel", spin.getDailyBonusDialogData()!);
        AssertStopsOnItsPrize(app, "DiamondWheel", spin.GetSecondBonusDialogData()!);

        app.WaitFor("Day5/Tick");
        // The board shows five days at a time: on day 25 it runs from 21 to 25, so the first tile
        // reads 21 and the fifth gets the tick.
        Assert.Equal("21 30,000", app.TextOf("Day1"));
        app.WaitFor("Tomorrow");
        var won = app.Sandbox.CoinsOf(app.PlayerId) - 1_000_000;
        // The win is the wheels' amount plus the 30,000 return bonus. WheelAmount is compared as
        // plain digits, without separators.
        Assert.Equal(
            (Format.Number(won), $"{won - 30_000}", "25"),
            (app.TextOf("GrandTotal"), app.TextOf("WheelAmount"), app.TextOf("Totals/Points")));
        WaitForPayout(app);
        Assert.Equal(["daily_spin_auto", "daily_spin_end"], Actions(app));
    }

    [Fact]
    public void ALostOrEmptyAnswerOrAShowCutShortLeavesTheCounterRight()
    {
        using var app = new TestApp();
        // The server pays and the answer gets lost, so the balance moves although the app was told
        // nothing. The counter must still catch up.
        app.Sandbox.Faults.LoseAnswer("/dailyBonus");
        app.EnterLobby(dailySpin: true);
        Assert.NotEqual(1_000_000, app.Sandbox.CoinsOf(app.PlayerId));
        WaitForPayout(app);

        app.Sandbox.Faults.Answer("/dailyBonus", "null");
        Offer(app);
        Assert.False(app.Shows(Dialog));

        // The lost answer used up the day's right, so it is granted anew for the show that is cut
        // short.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.State<SpinRights>().NextDay = default);
        Offer(app);
        app.Press("WheelScene/Spin");
        // Closes the dialog in mid-spin without its animation. The wheel's sound must stop with
        // it, and the prize must still reach the counter.
        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
        Assert.False(AudioManager.Instance.IsPlaying(AudioId.SFX_NEW_DAILY_SPIN_WHEEL));
        WaitForPayout(app);
    }

    private static void Offer(TestApp app)
    {
        // Runs as a routine of the lobby, so it makes progress only while time advances. The half
        // second gives it room to send its request or open the dialog.
        LobbyManager.Instance.StartRoutine(DailySpinManager.getInstance().AttemptToShowDailySpinDialog());
        app.Advance(0.5);
    }

    private static void WaitForPayout(TestApp app)
    {
        // The balance is read once, after the dialog has gone, so the server must have paid by
        // then.
        app.WaitUntilGone(Dialog);
        var balance = Format.Number(app.Sandbox.CoinsOf(app.PlayerId));
        app.WaitFor(() => app.TextOf("CoinCounter") == balance, what: "the counter to reach the balance");
    }

    // The wheel shows the prize without the Diamond tier's 50%.
    private static void AssertStopsOnItsPrize(TestApp app, string wheel, DailyBonusResponse answer)
    {
        app.WaitFor($"{wheel}/winner");
        // The pointer is at the top of the wheel, so the prize with the greatest world Y is the
        // one it points at.
        var underPointer = app.FindAll($"{wheel}/Prize").MaxBy(prize => prize.WorldPosition.Y)!;
        // Two thirds takes the 50% off again: an amount of 15,000 is drawn on the slice as 10,000.
        Assert.Equal(
            ($"Slice{answer.SpinSlice}", Format.Number(answer.SpinAmount * 2 / 3)),
            (underPointer.Parent!.Name, underPointer.Get<Label>()!.Text));
        Assert.Contains(app.Reported(), line => line.Contains($"daily_bonus|coins|{answer.Total}|"));
    }

    /// <summary>
    /// Takes the field after the first bar, so "ui_action|daily_spin_end|..." gives
    /// "daily_spin_end", in the order reported.
    /// </summary>
    private static IEnumerable<string> Actions(TestApp app) => app.Reported()
        .Where(line => line.StartsWith("hollinanalytics logEvent ui_action|daily_spin", StringComparison.Ordinal))
        .Select(line => line.Split('|')[1]);
}
