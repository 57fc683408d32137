/*
 * Plays the bar at the foot of the lobby, with its store button and its scrolling news, inside a
 * running TestApp. Time moves on through Advance and the waiting helpers, so the scroll distances
 * can be checked against seconds. News answers are planted in the sandbox's faults before the step
 * that fetches them.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

public sealed class BottomBarJourneys
{
    [Fact]
    public void TheStoreOpensFromTheBigButtonAndFromAHeadline()
    {
        using var app = new TestApp().EnterLobby();
        app.Press(app.Shows("CoinSale") ? "CoinSale" : "BuyCoins");
        app.Press("STORE/Close");
        app.WaitUntilGone("STORE");
        Assert.Contains(app.Reported(), line => line.Contains("ui_action|bottom_buy_button|click"));

        app.WaitFor(() => app.CanPress("Ticker/Headline"));
        app.Advance(2);
        app.Press("Ticker/Headline");
        app.WaitFor("STORE");
    }

    [Fact]
    public void NewsScrollsRoundWithoutAJumpAndChangesAtTheNextRefresh()
    {
        using var app = new TestApp().EnterLobby();
        var bar = LobbyManager.Instance.bottomBarManager;
        bar.SetBottomSaleButton(true);
        Assert.Equal((false, true), (app.Shows("BuyCoins"), app.Shows("CoinSale")));

        // The answer is planted before the broadcast. The broadcast alone leaves the welcome text
        // running, and A B C is awaited after the event that follows.
        app.Sandbox.Faults.Answer("/news/get", """[{"headline":"A"},{"headline":"B","action":"popup"},{"headline":"C"}]""");
        app.Sandbox.Push.Broadcast("newsChanged");
        app.Advance(1);
        Assert.Contains("Welcome to Gridlo Vantry!", News());
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(false));
        app.WaitFor(() => News() == "A B C");

        var headlines = Headlines().Select(label => label.Node).ToList();
        // Only B came with an action, so only its label carries a Button.
        Assert.Equal([false, true, false], headlines.Select(headline => headline.Get<Button>() is not null));
        var (last, start) = (headlines[2], headlines[2].X);
        app.Advance(0.4);
        Assert.Equal(start, last.X);

        // The last headline leads the second pass, so its way past the window is one straight line.
        app.Advance(18.1);
        // Of the 18.5 seconds since the news appeared, about 18 are spent moving at 175 units a
        // second, roughly 3,150 units. The rest is the pause at the start.
        Assert.InRange(start - last.X, 175 * 17.9, 175 * 18.1);
        Assert.Equal([last, headlines[0], headlines[1]], headlines.OrderBy(headline => headline.X));

        // It waits while hidden, and a failed refresh leaves the old news running.
        var hiddenAt = last.X;
        bar.HideBottomBar();
        app.Advance(2);
        app.Sandbox.Faults.Fail("/news/get");
        bar.UnhideBottomBar();
        app.Advance(1);
        // Three seconds passed, but the distance is that of one, about 175 units, so the two
        // hidden seconds moved nothing.
        Assert.InRange(hiddenAt - last.X, 165, 185);
        Assert.Equal("A B C", News());

        IEnumerable<Label> Headlines() => bar.Node.Find("Ticker")!.GetAllInChildren<Label>();
        // Joins the labels as the node tree lists them, not by position: it still reads A B C
        // after C has moved to the front.
        string News() => string.Join(' ', Headlines().Select(label => label.Text));
    }
}
