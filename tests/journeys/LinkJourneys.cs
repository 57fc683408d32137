/*
 * Drives deep links through a running TestApp and checks when a link acts, what holds it back and
 * what becomes of the links behind it. Links are handled in turn, so the order of the OpenLink
 * calls is part of a test: a later link must not act while an earlier one still has a dialog or
 * store open. Results are read from the dialogs shown, the active machine, the browser's pages and
 * the sandbox's traffic. xUnit builds a new instance for each test, so the app field is never
 * shared between tests, and Dispose ends it.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.Sandbox.Store;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

public sealed class LinkJourneys : IDisposable
{
    private const string Link = "gridlovantry://deeplinking?";
    private const string Message = "MARKETING_GENERIC";

    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Links_wait_for_a_ready_lobby_and_then_for_each_other()
    {
        // Before the first frame, as "--link" delivers it.
        app.OpenLink(Link + "action=campaign&id=free-coins&secondary=popup&title=Say%20%22hi%22&body=Welcome");
        app.ArrangePlayer(coins: 1000);
        app.WaitFor("TITLE/Guest");
        app.OpenLink("""https://x.test/?deeplinking={"action":"popup","title":"PlayerProfile"}""");
        app.OpenLink(Link + "action=launchgame&name=embersevens");

        // Coming back to the foreground allows marketing too.
        app.Pause();
        app.Resume();
        app.Advance(2);
        // Neither the title screen nor the return to the foreground may let the campaign link
        // through, so no claim has gone out before sign-in.
        Assert.Equal(0, app.Sandbox.Traffic.Count("/claimCampaign"));

        var completions = 0;
        using var listening = EventDispatcher.Subscribe<DeeplinksCompleted>(_ => completions++);
        app.SignInAsGuest();
        app.WaitForText("A Gift for You!");
        Dismiss();
        app.WaitForText("Say \"hi\"");
        // The player was arranged with 1,000 coins, so a counter of 26,000 shows that 25,000 were
        // added by then.
        app.WaitFor(() => app.TextOf("CoinCounter") == "26,000");
        // The second link's dialog must still be absent, because the first link's message is open.
        Assert.False(app.Shows("PLAYER_PROFILE"));

        Dismiss();
        app.WaitFor("PLAYER_PROFILE");
        app.Advance(1);
        // The game link comes third and still waits behind the open profile: no machine is active
        // and the completion event has not fired. It fires once, after the last link.
        Assert.Equal(("", 0), (MachineManager.instance.activeMachine, completions));

        app.Press("PLAYER_PROFILE/Close");
        app.WaitFor(() => completions == 1);
        Assert.Equal("embersevens", MachineManager.instance.activeMachine);
    }

    [Fact]
    public void A_return_to_the_foreground_lets_no_link_into_the_tutorial_round()
    {
        app.OpenLink(Link + "action=launchgame&name=embersevens");
        app.WaitFor("TITLE/Guest");
        app.Pause();
        app.Resume();
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/Accept");
        app.Press("GridloTutorial/Spin");
        app.Advance(1);
        // An empty page list shows that the waiting game link did not open its game during the
        // tutorial round, although the app had just returned to the foreground.
        Assert.Empty(app.Browser.Pages);

        app.Press("TopBarManager/Home");
        app.Press("TUTORIAL_EARLY_END/Quit");
        app.WaitFor(() => MachineManager.instance.activeMachine == "embersevens");
        app.Advance(3);
        Assert.True(app.Browser.Page is { IsWatched: true, IsClosed: false });

        // The tour has not ended, but the linked game is left with the home button, and the tour goes on.
        app.Press("TopBarManager/Home");
        app.WaitFor(() => app.Browser.Page is { IsClosed: true });
        app.Press("Tabs/SLOTS");
    }

    [Fact]
    public void A_link_that_goes_wrong_ends_only_itself()
    {
        app.EnterLobby();
        app.OpenLink("""x://{"action":"popup","title":[]}""");
        app.OpenLink("""x://{"action":"launchgame" broken""");
        app.OpenLink(Link + "action=popup&title=AppleAttRequest");
        app.OpenLink(Link + "action=Popup&title=Keywords%20are%20lower%20case");
        app.OpenLink(Link + "action=campaign&id=unheard-of");
        app.OpenLink(Link + "action=campaign&id=free-coins");
        app.OpenLink(Link + "action=leaderboard");
        app.WaitFor(Message);
        Assert.True(app.ShowsText("Error"));

        // The answer is set while the first message is still open, so it meets the claim sent
        // after that message is dismissed.
        app.Sandbox.Faults.Answer("/claimCampaign", """{"message":"Too late"}""");
        Dismiss();
        app.WaitForText("SORRY!");
        Assert.True(app.ShowsText("Too late"));
        Dismiss();
        // The leaderboard link is last in the queue, so the open right bar proves that the faulty
        // links before it all let go.
        app.WaitFor(() => LobbyManager.Instance.rightBar.isOpen);
    }

    [Fact]
    public void A_store_link_holds_the_queue_while_the_store_is_open_and_a_purchase_link_buys()
    {
        app.EnterLobby();
        app.OpenLink(Link + "action=popup&title=BoosterStore");
        app.OpenLink(Link + $"action=purchaseSKU&sku={Shelves.Stock.Regular[0].Sku}&secondary=popup");
        app.WaitFor("STORE");
        app.Advance(2);
        // The store is still open here. If its link did not hold the queue, the purchase sheet
        // would already be showing.
        Assert.False(app.Shows("PurchaseSheet"));

        app.Press("STORE/Close");
        app.Press("PurchaseSheet/Buy");
        app.CollectPurchase();
        Assert.False(app.Shows(Message));
    }

    [Fact]
    public void A_store_link_without_a_catalogue_does_not_block_the_next()
    {
        // The failure has to last for the whole test, or a retry would bring the catalogue and the
        // store could open after all.
        app.Sandbox.Faults.Fail("/offers", times: int.MaxValue);
        app.OpenLink(Link + "action=popup&title=VipStore");
        app.OpenLink(Link + "action=popup&title=Next");
        app.EnterLobby();
        app.Advance(2);

        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);

        app.WaitForText("Next");
    }

    /// <summary>
    /// Takes hold of the dialog before pressing and waits for that very object to be destroyed. The
    /// next link may open another dialog of the same name at once, so waiting for the name to
    /// disappear could miss the gap. A MARKETING_GENERIC dialog must be active when this is called.
    /// </summary>
    private void Dismiss()
    {
        var dialog = PopupManager.Instance.GetActiveDialog(DialogName.MARKETING_GENERIC)!;
        app.Press($"{Message}/Ok");
        app.WaitFor(() => dialog.IsDestroyed);
    }
}
