/*
 * Tests the path of a purchase from the buy button through the store sheet, the receipt sent to
 * the server and the confirmation to the coin counter. Most journeys break one link of that path
 * with a sandbox fault, then count the coins and the receipt requests, often after killing and
 * restarting the app. Holds records the locks a purchase takes, so that a test can check they have
 * all been let go. The last journeys swap in a scripted store to control when, or whether, it
 * starts.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store;
using Corvane.Sandbox.Faults;
using Corvane.Sandbox.Store;
using Tarrow.Events;
using Tarrow.IAP.Sdk;
using Vantry.Tests.Framework.Iap;

namespace Vantry.Tests.Journeys;

/// <summary>A paid purchase is never lost and never credited twice, and no outcome leaves anything held.</summary>
public sealed class PurchaseJourneys
{
    private const string Route = "/purchase";
    private const long Start = 1_000_000, FirstPack = 15_000, SecondPack = 90_000;

    /// <summary>
    /// Theory data must be constants, so the test cases pass these names and look the fault up
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Action<FaultInjector>> Mishaps = new()
    {
        ["server down"] = faults => faults.Drop(Route),
        ["500"] = faults => faults.Fail(Route),
        ["429"] = faults => faults.Fail(Route, 429),
        ["answer lost"] = faults => faults.LoseAnswer(Route),
        ["answer garbled"] = faults => faults.Garble(Route),
        ["400"] = faults => faults.Fail(Route, 400),
        ["error code"] = faults => faults.Answer(Route, """{"errorCode":41,"message":"Forged"}"""),
        ["odd answer"] = faults => faults.Answer(Route, "{}"),
    };

    [Theory]
    [InlineData("Acme")]
    [InlineData("Amazon")]
    public void APackIsCancelledOnceAndThenBoughtAndCountedUp(string manufacturer)
    {
        using var app = new TestApp(new() { Manufacturer = manufacturer }).EnterLobby();
        // Sees only the events raised after it is built, so it must exist before the purchase
        // starts.
        var holds = new Holds();
        app.Press("TopBarManager/Buy");
        app.Press("Pack1/Buy");
        app.WaitFor("PurchaseSheet/Coins");
        Assert.Equal(("$0.99", "15,000 coins"), (app.TextOf("PurchaseSheet/Price"), app.TextOf("PurchaseSheet/Coins")));
        Assert.True(app.ShowsText("No money is charged."));
        app.Press("PurchaseSheet/Cancel");
        app.WaitFor(() => app.CanPress("Pack2/Buy"));
        holds.AssertNone(app);

        app.Press("Pack2/Buy");
        app.WaitFor("PurchaseSheet");
        // Sending the app to the background with the sheet open counts as cancelling. No receipt
        // may reach the server for it.
        app.Pause();
        app.Resume();
        app.Advance(6);
        Assert.True(app.CanPress("Pack2/Buy"), "Leaving the sheet cancels it, and reloads nothing.");
        Assert.Equal(0, app.Sandbox.Traffic.Count(Route));

        app.Pay("Pack1/Buy");
        app.WaitFor("PURCHASE_CONFIRM");
        // The server has been asked by now, but the counter must stay put until the player
        // collects.
        app.Advance(2);
        Assert.Equal("1,000,000", app.TextOf("CoinCounter"));
        Assert.Equal(manufacturer == "Amazon", app.Sandbox.Traffic.LastBody(Route)!.Contains("amazonUserId"));

        app.CollectPurchase();
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,015,000" && !PurchaseManager.Instance.GetWasPurchaseMade());
        holds.AssertNone(app);
        // Exactly one matching line may exist. The cancelled Pack2 does not count here, since the
        // line must name Pack1's sku.
        Assert.Single(
            app.Reported(), line => line.Contains("purchase_cancelled|sale.coin_handful.99|0.99|15000") && IsPublishers(line));
        Assert.Single(
            app.Reported(),
            line => line.Contains("purchase_collect_success|sale.coin_handful.99|0.99|15000") && IsPublishers(line));

        // A finished purchase must leave no receipt behind, so the restarts send nothing and the
        // count stays at 1.
        RestartTwice(app);
        Assert.Equal((Start + FirstPack, 1), (app.Sandbox.CoinsOf(app.PlayerId), app.Sandbox.Traffic.Count(Route)));
    }

    /// <summary>
    /// The flag tells a passing fault from a verdict. No usable answer means the receipt is kept
    /// and sent again; a 400, an error code or an answer without content counts as final and drops
    /// it.
    /// </summary>
    [Theory]
    [InlineData("server down", true)]
    [InlineData("500", true)]
    [InlineData("429", true)]
    [InlineData("answer lost", true)]
    [InlineData("answer garbled", true)]
    [InlineData("400", false)]
    [InlineData("error code", false)]
    [InlineData("odd answer", false)]
    public void AReceiptIsSentAgainUntilTheServerHasJudgedIt(string mishap, bool isSentAgain)
    {
        using var app = new TestApp().EnterLobby();
        var holds = new Holds();
        Mishaps[mishap](app.Sandbox.Faults);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        app.Press("ERROR_GENERIC/Ok");
        holds.AssertNone(app);
        Assert.False(app.Shows("STORE"));

        RestartTwice(app);
        // A resent receipt gives 1,015,000 coins after two requests, and a judged one leaves
        // 1,000,000 after one. For a lost answer the total is still one pack, so sending a receipt
        // twice must not credit it twice.
        Assert.Equal(isSentAgain ? (Start + FirstPack, 2) : (Start, 1),
            (app.Sandbox.CoinsOf(app.PlayerId), app.Sandbox.Traffic.Count(Route)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseOutlivesTheAppBeingKilled(bool afterTheRequest)
    {
        using var app = new TestApp().EnterLobby();
        // HoldAnswer lets the server credit the coins and keeps back only its reply; Hold stops
        // the request before that. The balance check below shows which side of the credit the app
        // is killed on.
        var fault = afterTheRequest ? app.Sandbox.Faults.HoldAnswer(Route) : app.Sandbox.Faults.Hold(Route);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        app.WaitFor(() => fault.Hits == 1);
        app.Step();
        Assert.Equal(afterTheRequest ? Start + FirstPack : Start, app.Sandbox.CoinsOf(app.PlayerId));

        RestartTwice(app);
        Assert.Equal((Start + FirstPack, 2), (app.Sandbox.CoinsOf(app.PlayerId), app.Sandbox.Traffic.Count(Route)));
        // Coins from a purchase settled at startup arrive without a confirmation, as the buyer is
        // no longer waiting for one.
        Assert.False(app.Shows("PURCHASE_CONFIRM"));
    }

    /// <summary>
    /// Buying the same pack again is the harder case, as the old receipt and the new purchase share
    /// a sku. The totals are 1,030,000 for Pack1 and 1,105,000 for Pack2.
    /// </summary>
    [Theory]
    [InlineData("Pack1", FirstPack)]
    [InlineData("Pack2", SecondPack)]
    public void AnEarlierPurchaseIsSettledOnTheWayWithoutAnsweringTheNewBuyer(string pack, long coins)
    {
        using var app = new TestApp().EnterLobby();
        app.Sandbox.Faults.Drop(Route);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        app.Press("ERROR_GENERIC/Ok");

        var resent = app.Sandbox.Faults.Hold(Route);
        app.OpenStore();
        app.Press($"{pack}/Buy");
        app.WaitFor(() => resent.Hits == 1);
        // Loading the store while the old receipt is on its way must not send it again. The count
        // of 2 is the dropped request plus the held one.
        StoreManager.Instance.LoadStore();
        app.Advance(1);
        Assert.Equal(2, app.Sandbox.Traffic.Count(Route));

        resent.Release();
        app.Advance(1);
        // The old receipt is settled here, but the confirmation belongs to the new purchase and
        // may not appear before it is paid.
        Assert.False(app.Shows("PURCHASE_CONFIRM"));
        app.Press("PurchaseSheet/Buy");
        app.CollectPurchase();
        Assert.Equal(Start + FirstPack + coins, app.Sandbox.CoinsOf(app.PlayerId));
        Assert.False(PurchaseManager.Instance.isPurchasePending);
    }

    [Fact]
    public void ASilentServerLetsTheBuyerGoAndItsLateVerdictStillCounts()
    {
        using var app = new TestApp().EnterLobby();
        var holds = new Holds();
        var request = app.Sandbox.Faults.Hold(Route);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        // The app has to give up waiting by itself within 35 seconds, while the request stays open
        // on the server's side.
        app.WaitFor("ERROR_GENERIC", seconds: 35);
        app.Press("ERROR_GENERIC/Ok");
        holds.AssertNone(app);

        request.Release();
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,015,000");
        // One request in all: the late answer to the first is used, and the receipt is not sent
        // again.
        Assert.Equal((false, 1), (PurchaseManager.Instance.isPurchasePending, app.Sandbox.Traffic.Count(Route)));
        Assert.False(app.Shows("PURCHASE_CONFIRM"));
    }

    [Fact]
    public void APackPaidForInASaleIsWorthAsMuchWhenItsReceiptArrivesAfterIt()
    {
        using var app = new TestApp().EnterLobby();
        app.Sandbox.Faults.Drop(Route);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        app.WaitFor("ERROR_GENERIC");

        // The sale ends between payment and receipt, yet the pack must still be credited with the
        // 15,000 coins shown when it was bought.
        app.Sandbox.Feature<StoreFeature>().HasWeeklySale = false;
        RestartTwice(app);
        Assert.Equal(Start + FirstPack, app.Sandbox.CoinsOf(app.PlayerId));
    }

    [Fact]
    public void APaidProductThatTheCatalogueLacksWaitsForItsReturn()
    {
        using var app = new TestApp().EnterLobby();
        app.Sandbox.Faults.Drop(Route);
        app.OpenStore();
        app.Pay("Pack1/Buy");
        app.WaitFor("ERROR_GENERIC");

        // An unreadable file beside the stored receipt must not stop the good one from being
        // loaded after the restart.
        File.WriteAllText(Path.Combine(app.DataFolder, "purchases", "damaged.json"), "{");
        app.Sandbox.Faults.Answer("/offers", """[{"type":"regular","store":"Android","packages":null}]""");
        app.KillAndRestart();
        app.SignInAsGuest().OpenStore();
        app.WaitForText("BACK SOON");
        // The one request is the dropped one. While the catalogue does not list the product its
        // receipt is kept back, and the push below makes the app load the offers again and send
        // it.
        Assert.Equal(1, app.Sandbox.Traffic.Count(Route));

        app.Sandbox.Push.Broadcast("offersChanged");
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,015,000");
    }

    [Fact]
    public void OffersAndLinksBuyOutsideTheStoreAndAnUnlistedSkuFails()
    {
        using var app = new TestApp().EnterLobby();
        var holds = new Holds();
        var failures = 0;
        using var listening = EventDispatcher.Subscribe<PurchaseItemByIdFailedEvent>(_ => failures++);
        app.Pay("PersistentSale/Buy");
        app.CollectPurchase();
        Assert.Equal(Start + 150_000, app.Sandbox.CoinsOf(app.PlayerId));

        // A confirmation that is swept away uncollected lets go all the same.
        PurchaseManager.Instance.PurchaseItemById("coin_handful.99", "weekend");
        app.Press("PurchaseSheet/Buy");
        app.WaitFor("PURCHASE_CONFIRM");
        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
        holds.AssertNone(app);

        Fails(() => PurchaseManager.Instance.PurchaseItemById(Shelves.Stock.Loyalty[0].Sku, "-"),
            "PurchaseItemById(velvet_purse.199)");
        Fails(() => PurchaseManager.Instance.PurchaseItemForPiggyBank(Shelves.Stock.Loyalty[0].Sku),
            "PurchaseItemForPiggyBank(velvet_purse.199) is missing");
        Fails(() => EventDispatcher.TriggerEvent(new PersistentSaleClickedEvent(null)), "Your purchase failed to initialize");
        // Each of the three failures must raise the event exactly once, and the two purchases
        // before them not at all.
        Assert.Equal(3, failures);

        void Fails(Action buy, string message)
        {
            buy();
            app.WaitForText(message);
            app.Press("ERROR_GENERIC/Ok");
            // Waiting for the dialog to go lets the next call's wait match only its own message.
            app.WaitUntilGone("ERROR_GENERIC");
            holds.AssertNone(app);
        }
    }

    [Fact]
    public void ALinkOrAPotThatNamesNoPackBuysNothingAndHoldsNothing()
    {
        using var app = new TestApp().EnterLobby();
        var holds = new Holds();
        var (links, failures) = (0, 0);
        using var linking = EventDispatcher.Subscribe<DeeplinksCompleted>(_ => links++);
        using var failing = EventDispatcher.Subscribe<PurchaseItemByIdFailedEvent>(_ => failures++);

        // A link that mentions the store anywhere is a purchase link, here of nothing.
        app.OpenLink("gridlovantry://deeplinking?action=popup&title=News&body=The%20store%20has%20a%20new%20look");
        app.OpenLink("gridlovantry://deeplinking?action=purchaseSKU&sku=");
        // Waits for the links to be handled first. Otherwise the check could pass simply because
        // nothing had run yet.
        app.WaitFor(() => links > 0);
        app.Advance(2);
        NothingHappened();

        app.Sandbox.Faults.Answer("/piggybank", """
            {"eligible":true,"name":"plain","minimumLevel":1,"maximumCredits":2000000,"piggyBankBalance":50000,
             "tierRank":1,"sku":"","price":199}
            """, FaultInjector.Always);
        app.OpenPiggy();
        app.Press("PiggyPanel/Buy");
        app.Advance(2);
        NothingHappened();
        var bar = LobbyManager.Instance.rightBar;
        // The bar refuses to close while the panel is busy with a purchase, so closing it here
        // shows that the attempt left nothing running.
        bar.CloseBar();
        Assert.False(bar.isOpen);

        // Also rules out MARKETING_GENERIC, so the first link may not open its popup either.
        void NothingHappened()
        {
            Assert.Equal(
                (false, false, false, 0),
                (app.Shows("ERROR_GENERIC"), app.Shows("PurchaseSheet"), app.Shows("MARKETING_GENERIC"), failures));
            holds.AssertNone(app);
        }
    }

    [Fact]
    public void ASaleNameGivenWithASkuGoesWithTheNextPurchaseWhateverComesOfTheSku()
    {
        using var app = new TestApp().EnterLobby();
        (string Sku, string Sale)[] asks = [("", "summer"), ("no_such_pack.99", "winter")];
        foreach (var (sku, sale) in asks)
        {
            PurchaseManager.Instance.PurchaseItemById(sku, sale);
            if (sku != "")
                app.Press("ERROR_GENERIC/Ok");

            // Collects only the lines reported during this purchase. The two sale names differ, so
            // a name left over from the first round cannot satisfy the second.
            var reported = app.ReportedBy(() => app.Pay("PersistentSale/Buy"));
            Assert.Contains(
                reported, line => line.Contains("purchase_initialized_success") && line.Contains($"persistent_sale_name={sale}"));
            app.CollectPurchase();
        }
    }

    [Fact]
    public void ARunningGameStaysHiddenUntilThePurchaseIsCollected()
    {
        using var app = new TestApp().EnterLobby();
        app.OpenGame("gridloclassic");
        // Keeps the node itself, so that both checks look at the same game, hidden and then shown.
        var game = app.Root.GetInChildren<Corvane.Engine.WebViews.WebView>()!.Node;
        app.Press("TopBarManager/Buy");
        app.Pay("Pack1/Buy");
        app.WaitFor("PURCHASE_CONFIRM");
        app.WaitUntilGone("STORE");
        // The store has closed by now, so only the uncollected confirmation can still be keeping
        // the game hidden.
        Assert.False(game.Active);

        app.CollectPurchase();
        Assert.True(game.Active);
    }

    [Fact]
    public void AQueuedSkuIsBoughtWhenTheStoreStartsAndASilentStoreTimesOut()
    {
        var store = new ScriptedStore();
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<IStoreSdk>(store) }).EnterLobby();
        var holds = new Holds();
        // The scripted store has not started, so both requests arrive early. Only the first is
        // kept and asked for once the store reports that it is ready.
        PurchaseManager.Instance.PurchaseItemById("coin_handful.99", "-");
        PurchaseManager.Instance.PurchaseItemById("coin_stack.499", "-");
        store.Listener.OnInitialized(store);
        Assert.Equal(["coin_handful.99"], store.Asked);

        app.Pause();
        app.Resume();
        // The store never answers. Input stays blocked 4.8 seconds after the return to the app,
        // and within two more the app gives up and goes back to the title screen.
        app.Advance(4.8);
        Assert.True(app.Shows("INPUT_BLOCKER"));
        app.WaitFor("TITLE/Guest", seconds: 2);
        holds.AssertNone(app);
    }

    [Fact]
    public void AStoreThatDoesNotStartReleasesThoseWhoWaitForIt()
    {
        var store = new ScriptedStore();
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<IStoreSdk>(store) }).EnterLobby();
        // The wait can end in two ways: eleven seconds pass in silence, or the store reports that
        // it failed. Both must free the player in the same way.
        WaitsUntil(() => app.Advance(11));
        WaitsUntil(() => store.Listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable));

        app.Press("TopBarManager/Buy");
        app.WaitForText("Log in to Google Play");

        void WaitsUntil(Action end)
        {
            // The test blocks the input itself, so the blocker can only go away if the failed
            // purchase lifts it.
            Corvane.GridloVantry.App.Instance.BlockInput(true);
            PurchaseManager.Instance.PurchaseItemForPiggyBank("special_offer.299");
            end();
            Assert.False(app.Shows("INPUT_BLOCKER"));
            app.Press("ERROR_GENERIC/Ok");
            app.WaitUntilGone("ERROR_GENERIC");
        }
    }

    private static bool IsPublishers(string line) => line.StartsWith("hollinanalytics", StringComparison.Ordinal);

    // The first run may settle what is pending; the second must find nothing left.
    private static void RestartTwice(TestApp app)
    {
        for (var run = 0; run < 2; run++)
        {
            app.KillAndRestart();
            // Both conditions are needed, since before the manager has started there may be
            // nothing marked as pending yet.
            app.SignInAsGuest().WaitFor(
                () => PurchaseManager.Instance.IsPurchaseManagerInitialized() && !PurchaseManager.Instance.isPurchasePending);
        }
    }

    /// <summary>Follows what a purchase holds while it runs.</summary>
    private sealed class Holds
    {
        /// <summary>
        /// Plain flags, not counters: a single unlock clears any number of locks, and only the
        /// latest state is compared.
        /// </summary>
        private bool webView, reload, counter;

        public Holds()
        {
            EventDispatcher.Subscribe<LockWebViewEvent>(_ => webView = true);
            EventDispatcher.Subscribe<UnlockWebViewEvent>(_ => webView = false);
            EventDispatcher.Subscribe<ToggleForceReloadDialogBlock>(e => reload = e.isForceReloadBlocked);
            EventDispatcher.Subscribe<LockTopBarCoinAnimation>(e => counter = e.isLocked);
            // Updating the coins also frees the counter, so a purchase may end with this event in
            // place of an unlock.
            EventDispatcher.Subscribe<UpdateTopBarCoins>(_ => counter = false);
        }

        /// <summary>
        /// The input blocker is read from the screen, because no event is followed for it.
        /// </summary>
        public void AssertNone(TestApp app) =>
            Assert.Equal((false, false, false, false), (webView, reload, counter, app.Shows("INPUT_BLOCKER")));
    }
}
