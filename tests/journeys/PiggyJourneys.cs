/*
 * Follows the piggy bank panel in the lobby's right bar: what it draws for a given pot, and how a
 * purchase smashes the pot and pays it out. Most journeys set a fault or a pot size on the
 * sandbox, buy through the panel and then wait for the coin counter. The panel's isNotCloseable
 * flag links the steps: it is set during a count-up or a smash, and the bar must close again once
 * it clears.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Store;
using Corvane.Sandbox.Faults;
using Tarrow.Audio;
using static Tarrow.GameHub.GameService.PiggyBankAPI;

namespace Vantry.Tests.Journeys;

public sealed class PiggyJourneys : IDisposable
{
    private const string Buy = "PiggyPanel/Buy", Saved = "PiggyPanel/Saved";

    private readonly TestApp app = new();

    private static RightBar Bar => LobbyManager.Instance.rightBar;

    /// <summary>
    /// Names the clip now playing on the pig, or null when none is, so that tests can tell the
    /// panel's states apart.
    /// </summary>
    private string? PigClip => app.Find("PiggyPanel/Pig").Get<Rig>()!.Current()?.Name;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ThePanelShowsWhatTheServerSays()
    {
        // Each row names the clip at once and the clip 5.1 seconds later. Ranks 0 and 7 show that
        // the tier is kept within 1 to 5. With room for 2,000 coins, 1,999 ends in a sweat and
        // 2,000 is full, while a minimum level of 11 puts even a full pig to sleep.
        app.EnterLobby().OpenPiggy();
        (int Rank, int Balance, int Level, string Clip, string Later)[] pots =
        [
            (0, 10, 10, "CoinUp_Tier_1", "CoinUp_Tier_1"),
            (7, 1_999, 1, "CoinUp_Tier_5", "AmbientSweat"),
            (4, 2_000, 1, "Piggy_Max", "Piggy_Max"),
            (4, 2_000, 11, "SleepingPig", "SleepingPig"),
        ];
        app.Advance(2);
        foreach (var (rank, balance, level, clip, later) in pots)
        {
            // Passing the same amount as the last one leaves nothing to count up, so the bar stays
            // closeable and no coin sound plays.
            Bar.piggyController.SetPiggyValues(Pot(rank, balance, level), lastPiggyAmount: balance);
            Assert.Equal(clip, PigClip);
            Assert.False(Bar.piggyController.isNotCloseable || AudioManager.Instance.IsPlaying(AudioId.SFX_PIGGY_COIN_DROP));
            app.Advance(5.1);
            Assert.Equal(later, PigClip);
        }
        Assert.Equal(("11", false), (app.TextOf("PiggyPanel/Level"), app.Shows(Buy)));

        Bar.piggyController.SetPiggyValues(Pot(1, 2_000, 1), lastPiggyAmount: 1_000);
        var counted = new HashSet<string>();
        // Reads the label before every step, so the final 2,000 has to appear while the bar is
        // still held. The 1,000 coins are added in thirds and cut to whole numbers: 1,666.67 shows
        // as 1,666.
        for (; Bar.piggyController.isNotCloseable; app.Step())
            counted.Add(app.TextOf(Saved));
        Assert.Equal(["1,000", "1,333", "1,666", "2,000"], counted);
        Assert.Equal("$1,234.50", app.TextOf(Buy));

        static PiggyBankResponse Pot(int rank, int balance, int level) => new()
        {
            Eligible = true,
            TierRank = rank,
            PiggyBankBalance = balance,
            MaximumCredits = 2_000,
            MinimumLevel = level,
            Price = 123_450,
        };
    }

    [Fact]
    public void ACancelledPurchaseCanBeTriedAgainAndTheSmashPaysOutThePot()
    {
        app.EnterLobby().FillPiggy(90_000);
        app.OpenPiggy();
        app.Press(Buy);

        // The pot's coins change as the player plays, so the store's listing cannot name them.
        app.WaitFor("PurchaseSheet/Price");
        Assert.False(app.Shows("PurchaseSheet/Coins"));
        app.Press("PurchaseSheet/Cancel");
        app.WaitFor(() => !Bar.piggyController.isNotCloseable);
        Assert.False(app.Shows("ERROR_GENERIC"));

        // Bought during a count-up, whose end must not let the bar close on the smash.
        app.FillPiggy(100_000);
        Bar.GetPiggyDataToPopulate();
        app.WaitFor(() => Bar.piggyController.isNotCloseable);
        app.Pay(Buy);
        app.WaitFor(() => PigClip == "Piggy_Smash");
        // The close must be refused in mid-smash. By then the server has already paid the 100,000,
        // while the counter still waits for the animation.
        Bar.CloseBar();
        Assert.Equal((true, "1,000,000"), (Bar.isOpen, app.TextOf("CoinCounter")));
        Assert.Equal(1_100_000, app.Sandbox.CoinsOf(app.PlayerId));

        app.WaitFor(() => app.TextOf(Saved) == "25,000" && !Bar.piggyController.isNotCloseable);
        Assert.Equal(("1,100,000", "$1.99"), (app.TextOf("CoinCounter"), app.TextOf(Buy)));
        app.Press(Buy);
        app.WaitFor("PurchaseSheet");
    }

    [Fact]
    public void APotThatCannotBeFetchedIsNotForSaleUntilItIsAskedForAgain()
    {
        app.EnterLobby().Advance(1);
        app.Sandbox.Faults.Fail("/piggybank");
        app.Press("PiggyButton");
        app.WaitFor("PiggyPanel/Unavailable");
        Assert.False(app.Shows(Buy));

        app.Press("PiggyPanel/Retry");
        app.Press(Buy);
        app.WaitFor("PurchaseSheet");
    }

    [Fact]
    public void ALinkThatFailsUnderTheSheetDoesNotCostThePlayerTheSmash()
    {
        app.EnterLobby().OpenPiggy();
        app.Press(Buy);
        app.WaitFor("PurchaseSheet");
        PurchaseManager.Instance.PurchaseItemById("coin_handful.99", "-");
        app.WaitFor("ERROR_GENERIC");

        // The failed request must leave the sheet's own purchase intact, so paying still adds the
        // pot's 25,000.
        app.Press("PurchaseSheet/Buy");
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,025,000");
    }

    [Fact]
    public void APotPaidForTwiceBecauseItsFirstReceiptWasDelayedPaysTwice()
    {
        app.EnterLobby().FillPiggy(90_000);
        app.OpenPiggy();
        app.Sandbox.Faults.Drop("/purchase");
        app.Pay(Buy);
        app.Press("ERROR_GENERIC/Ok");

        app.Press(Buy);
        // Opening the sheet also settles the receipt that was dropped. Paying only after that
        // keeps the two purchases apart, and the counter ends well above what a single pot of
        // 90,000 could give.
        app.WaitFor(() => !PurchaseManager.Instance.isPurchasePending);
        app.Press("PurchaseSheet/Buy");
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,170,000");
    }

    [Theory]
    [InlineData("an empty new pot")]
    [InlineData("no answer")]
    [InlineData("a hidden panel")]
    public void TheBarClosesAndTheCounterRunsAfterASmashThatEndsIn(string ending)
    {
        app.EnterLobby().OpenPiggy();
        // The fault is set after the panel has loaded a real pot, so only the fetch that follows
        // the smash meets it. The hidden panel gets the empty pot too, and is hidden once the
        // hammer is on screen.
        if (ending == "no answer")
            app.Sandbox.Faults.Hold("/piggybank", times: FaultInjector.Always);
        else
            app.Sandbox.Faults.Answer("/piggybank", """{ "eligible": true, "maximumCredits": 9 }""", FaultInjector.Always);

        app.Pay(Buy);
        app.WaitFor("BigHammer");
        if (ending == "a hidden panel")
            app.Find("PiggyPanel").Hidden();

        app.WaitFor(() => !Bar.piggyController.isNotCloseable && app.TextOf("CoinCounter") == "1,025,000");
        Bar.CloseBar();
        Assert.False(Bar.isOpen);
    }
}
