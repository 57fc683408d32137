/*
 * Drives the store through the app's own screens: a test starts a TestApp, arranges the sandbox
 * behind it, then presses named nodes and reads their text. Sandbox state that shapes the first
 * catalogue load, such as HasWeeklySale or a failing /offers, is set before EnterLobby. The
 * WaitFor calls let the app catch up, Advance runs it on briefly, and Skip jumps the clock past a
 * sale or part of a booster. Tests share no state, since each builds and disposes its own app.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Dialog;
using Corvane.Sandbox.Store;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

public sealed class StoreJourneys
{
    [Fact]
    public void ASaleComesByNoticeAndGoesByTheClock()
    {
        using var app = new TestApp();
        var shop = app.Sandbox.Feature<StoreFeature>();
        (shop.HasWeeklySale, shop.Template) = (false, "HighToLow");
        app.EnterLobby();
        Assert.False(app.Shows("CoinSale"));

        shop.StartSale(TimeSpan.FromMinutes(10));
        app.Press("CoinSale");
        app.WaitForText("GET 50% MORE NOW");
        // The sale adds half to the old amount: 2,000,000 × 1.5 = 3,000,000.
        Assert.Equal(("3,000,000", "2,000,000"), (app.TextOf("Pack1/Amount"), app.TextOf("Pack1/OldAmount")));
        Assert.Contains(app.Reported(), line => line.Contains("store_open|regular_store|bottom_buy_button|store"));
        app.Press("STORE/Close");

        // The skip equals the sale's length and no event is raised here, so the entry has to go by
        // the clock.
        app.Skip(TimeSpan.FromMinutes(10));
        app.WaitUntilGone("CoinSale");
    }

    [Fact]
    public void EachAnswerOnSaleTimesTheSaleAgainAndEveryTimerReloadsAtItsEnd()
    {
        using var app = new TestApp();
        var shop = app.Sandbox.Feature<StoreFeature>();
        shop.HasWeeklySale = false;
        app.EnterLobby();
        shop.StartSale(TimeSpan.FromMinutes(10));
        app.WaitFor("CoinSale");
        // Counted after CoinSale shows, so the load that brought the sale is in the baseline and
        // the event must add exactly one.
        var answered = Loads(app.Reported());
        EventDispatcher.TriggerEvent(new OffersChangedEvent());
        app.WaitFor(() => Loads(app.Reported()) == answered + 1);

        var reloads = app.ReportedBy(() =>
        {
            app.Skip(TimeSpan.FromMinutes(10));
            app.WaitUntilGone("CoinSale");
            app.Advance(5);
        });
        // One reload for each timer: the answer that first showed the sale set one, the answer to
        // OffersChangedEvent another. If the later timer replaced the earlier, this would be 1.
        Assert.Equal(2, Loads(reloads));

        static int Loads(List<string> reported) => reported.Count(line => line.Contains("fin_api_call|offers|True"));
    }

    [Fact]
    public void AMemberSeesTheirBonusAndTheirRiseToTheNextTier()
    {
        using var app = new TestApp();
        app.Sandbox.Feature<StoreFeature>().HasWeeklySale = false;
        app.EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = 2_200).OpenStore();
        app.WaitForText("VIP POINTS TO GO");
        Assert.Equal("300", app.TextOf("VipProgress/PointsToGo"));
        // Progress is measured inside the tier, not from zero: 2,200 / 2,500 would give 0.88,
        // while 0.8 fits a tier that starts at 1,000, as 1,200 / 1,500.
        Assert.Equal(0.8f, app.Find("VipProgress/Bar").Get<ProgressBar>()!.Value);
        Assert.True(app.ShowsText("15% BONUS CREDITS"));
        Assert.Equal("11,500", app.TextOf("Pack1/Amount"));

        app.Press("Pack5/Info");
        app.WaitForText("50% Faster Piggy Bank Accrual For 3 Days");
        app.Press("PackInfo/Catcher");
        app.Press("VIPTab");
        app.WaitForText("3,500,000");
        app.Press("STORETab");
        app.Pay("Pack5/Buy");
        app.WaitFor("PURCHASE_CONFIRM/Stamp");
        // The dialog opens on the base amount and then counts up to it with the 15% bonus: 900,000
        // × 1.15 = 1,035,000.
        Assert.Equal("900,000", app.TextOf("PURCHASE_CONFIRM/Coins/Amount"));
        app.WaitFor(() => app.TextOf("PURCHASE_CONFIRM/Coins/Amount") == "1,035,000");

        // While the coins fly, the dialog still says what was bought, and its heading stays in front of them.
        app.Press("PURCHASE_CONFIRM/Collect");
        // Stops midway through collecting: late enough for the button to have gone, early enough
        // for the dialog to remain.
        app.Advance(0.6);
        Assert.True(app.Shows("PURCHASE_CONFIRM") && !app.Shows("PURCHASE_CONFIRM/Collect"));
        Assert.Equal("1,035,000", app.TextOf("PURCHASE_CONFIRM/Coins/Amount"));
        Assert.True(app.ShowsText("YOUR PURCHASE IS COMPLETE") && app.ShowsText("VIP POINTS"));
        Assert.True(app.Find("PURCHASE_CONFIRM/Scrim").Get<Image>()!.Alpha <= 0.5f, "The dimming hides the counter counting up");
        var heading = app.Find("PURCHASE_CONFIRM/Heading");
        Assert.True(heading.SiblingIndex > heading.Parent!.Find("Goods")!.SiblingIndex);
        app.WaitUntilGone("PURCHASE_CONFIRM");

        app.WaitFor(() => app.TextOf("CoinCounter") == "2,035,000");
        app.OpenStore();
        // The purchase lifts the points from 2,200 to 3,300, past the threshold of 2,500, so both
        // badges move up a tier.
        app.WaitForText("3300");
        app.Advance(1);
        Assert.Equal(("Platinum", "Diamond"), (SkinOf("CurrentTier"), SkinOf("NextTier")));

        // The new tier's bonus is promised, and paid, though its panel has not been opened.
        Assert.Equal("12,000", app.TextOf("Pack1/Amount"));
        app.Pay("Pack1/Buy");
        app.CollectPurchase();
        // The bonus is now 20%, so Pack1 pays 10,000 × 1.2 = 12,000 on top of 2,035,000. The
        // sandbox's own balance is read, not the counter.
        Assert.Equal(2_047_000, app.Sandbox.CoinsOf(app.PlayerId));

        string? SkinOf(string badge) => app.Find($"VipProgress/{badge}").Get<Rig>()!.Skin;
    }

    [Fact]
    public void TabsCanCloseRanksOnAWideScreenAndASaleCanBeToldAsAMultiple()
    {
        using var app = new TestApp(new() { Size = new(800, 320) }).EnterLobby();
        app.OpenStore();
        // No sale is started here; the banner comes from the weekly sale that other tests switch
        // off.
        app.WaitForText("GET 50% MORE NOW");

        Assert.Equal([0, 72, -72], new[] { "STORETab", "BOOSTTab", "VIPTab" }.Select(ShiftOf));
        app.Find("StorePage/Banner").Get<SaleBannerController>()!.SetSaleText(new() { Coins = 175, CoinsBase = 100 });
        Assert.True(app.ShowsText("1.75x SALE"));

        // Measuring a tab also moves it, so a second call for the same tab would start from the
        // shifted position.
        int ShiftOf(string name)
        {
            var tab = app.Find(name);
            var before = tab.X;
            tab.Get<StoreTabsController>()!.SetSpacing();
            return (int)Math.Round(tab.X - before);
        }
    }

    [Fact]
    public void ABuyButtonAsksAgainForACatalogueThatFailedToLoad()
    {
        using var app = new TestApp();
        // Set before the lobby so that the first load meets it. Nothing clears it afterwards, so
        // the later load succeeds only because the fault has been spent.
        app.Sandbox.Faults.Fail("/offers");
        app.EnterLobby();
        app.WaitForText("The store failed to get the proper offers: ");
        app.Press("ERROR_GENERIC/Ok");

        app.Press("TopBarManager/Buy");
        app.OpenStore();
        app.WaitFor("Pack1/Buy");
    }

    [Fact]
    public void ABoosterIsBoughtFromTheOutOfCoinsDialogAndCountsDown()
    {
        using var app = new TestApp().EnterLobby(level: 3);
        PopupManager.Instance.CreatePopup(DialogName.NOT_ENOUGH_CREDITS);
        app.Press("NOT_ENOUGH_CREDITS/Buy");
        app.Press("BOOSTTab");
        app.WaitForText("Unlock at Level 4");
        Assert.False(app.CanPress("BonusBoost/Buy"));

        app.Pay("XpBoost/Top/Buy");
        app.CollectPurchase();
        app.OpenStore(StoreDialogData.BOOSTER_TAB);
        app.WaitForText("03d : 00h : 00m");

        app.Press("VIPTab");
        // Three days less 61 minutes leaves 2 days, 22 hours and 59 minutes. The time passes while
        // another tab is open, so the countdown must follow the clock and not its own visible
        // ticks.
        app.Skip(TimeSpan.FromMinutes(61));
        app.Press("BOOSTTab");
        app.WaitForText("02d : 22h : 59m");
        Assert.Contains(app.Reported(), line => line.Contains("booster_add|XP Boost|xp_bonus_percent|purchase"));
    }
}
