/*
 * Plays a new player's first visit and return in real game processes on a virtual display. The
 * first process signs up, plays a round, buys a pack and quits; the second starts from a link on
 * the same data folder and must still have the balance the first one left. That balance is handed
 * from step to step, so the steps only work in this order. Each process must also exit with code 0
 * and leave no errors behind.
 */
using Corvane.GridloVantry.Desktop;
using Corvane.GridloVantry.Dev;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;

namespace Vantry.Tests.Journeys;

/// <summary>Only the date is set: the window, the pointer, the clock's pace, the browser and the data folder are real.</summary>
[Collection(nameof(VirtualDisplay))]
public sealed class MainRoadJourney : IDisposable
{
    private const string Counter = "CoinCounter", Home = "TopBarManager/Home", Link = "gridlovantry://deeplinking?";
    private const long StartingCoins = 50_000, FirstPack = 15_000, Gift = 25_000;

    /// <summary>
    /// xUnit builds a new instance for each test, so the display and the data folder are fresh for
    /// each test and shared by the games started within it.
    /// </summary>
    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_new_player_plays_buys_quits_and_comes_back_by_a_link()
    {
        long balance;
        // The block ends the first game before the second one opens the same data folder.
        using (var game = Start())
        {
            SignUpAndTakeTheTour(game);
            var afterRound = PlayRound(game);
            balance = BuyFirstPack(game, afterRound);
            AssertQuitsCleanly(game);
        }

        using (var game = Start("--link", Link + "action=campaign&id=free-coins"))
        {
            game.Press("TITLE/Guest");
            game.WaitForText("MARKETING_GENERIC", "A Gift for You!");
            game.Press("MARKETING_GENERIC/Ok");
            game.WaitForText(Counter, $"{balance + Gift:N0}");

            // A second start on a data folder already in use must pass its link to the running
            // game and exit with 0. The popup therefore appears in the first window, with %20
            // decoded to a space.
            string[] secondStart = ["--data-dir", data.Path, "--link", Link + "action=popup&title=Handed%20over"];
            using var second = ChildProcess.Run(typeof(Wiring).Assembly, secondStart);
            Assert.Equal(0, second.WaitForExit());
            game.WaitForText("MARKETING_GENERIC", "Handed over");
            AssertQuitsCleanly(game);
        }
    }

    private static void SignUpAndTakeTheTour(WatchedGame game)
    {
        game.Press("TITLE/Guest");
        game.Press("TOS_PP/Accept");
        game.Press("GridloTutorial/Spin");
        game.Press(Home);
        game.Press("TUTORIAL_EARLY_END/Quit");
        game.Press("Tabs/SLOTS");
        game.Press("Tabs/FEATURED");
        game.WaitForText(Counter, $"{StartingCoins:N0}");
    }

    private static long PlayRound(WatchedGame game)
    {
        game.Press("game-101");

        // The page's play button turns green once it has its bet stops from the bridge.
        game.PressPage(0.79f, 0.94f, isReady: color => color.Green > 2 * Math.Max(color.Red, color.Blue));
        var balance = game.WaitForBalanceOtherThan(StartingCoins);

        // The win stays off the counter until the page has reported the round's end.
        game.WaitForText(Counter, $"{balance:N0}");
        game.Press(Home);
        return balance;
    }

    private static long BuyFirstPack(WatchedGame game, long before)
    {
        game.Press("TopBarManager/Buy");
        game.Press("Pack1/Buy");
        game.Press("PurchaseSheet/Buy");
        game.Press("PURCHASE_CONFIRM/Collect");

        // The balance and the counter are checked separately, because the counter may trail the
        // balance while it runs up.
        Assert.Equal(before + FirstPack, game.WaitForBalanceOtherThan(before));
        game.WaitForText(Counter, $"{before + FirstPack:N0}");
        return before + FirstPack;
    }

    private static void AssertQuitsCleanly(WatchedGame game)
    {
        Assert.Equal(0, game.Close());
        // The brackets are escaped to match the literal tag; unescaped, they would match any
        // single one of those letters.
        Assert.DoesNotMatch(@"\[Error\]|Exception", game.Errors);
    }

    // A small window, since a machine without a GPU pays for every pixel.
    private WatchedGame Start(params string[] options) =>
        new(typeof(WindowProbe).Assembly, display, ["--data-dir", data.Path, "--size", "640x360", .. options]);
}
