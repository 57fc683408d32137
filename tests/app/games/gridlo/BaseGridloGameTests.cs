/*
 * Plays BaseGridloGame through the real view, with the symbols of each spin scripted. Deal puts
 * the card and payouts in place and adds a PlainRound, which takes one array of five symbols, one
 * per column, from its queue at each spin. The tests then press the spin button and cells by name
 * and read which cells are on offer or what was won. Cells are named by column, then row, while
 * the open indexes run row by row: index 21 is column 1, row 4, so Cell14.
 */
using Corvane.GridloVantry.Games.Gridlo;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.App.Games.Gridlo;

/// <summary>The rules that the scripted round replaces or never meets, played by a round that keeps every default.</summary>
public sealed class BaseGridloGameTests
{
    [Fact]
    public void JokersOfferTheirCellsUntilEveryPickIsMade()
    {
        using var app = new TestApp();
        var view = Deal(app, open: [1, 4, 10, 12, 14, 21, 23], ["0", "J", "D", "0", "0"], ["SJ", "0", "SJ", "0", "5"]);

        app.Press(view.spinButton);
        app.Advance(4);
        // The J stands in column 1 and offers only the open cells there, indexes 1 and 21. It
        // allows one pick, so the other cell is withdrawn after the press.
        Assert.Equal(["Cell10", "Cell14"], Offered(app));
        app.Press("Cell14");
        app.Advance(0.2);
        Assert.Empty(Offered(app));

        // The 5 is daubed by itself. It completes no line, although the rest of its row and column is on offer.
        app.Press(view.spinButton);
        app.Advance(4);
        // Each SJ offers every open cell on the card and allows one pick. With two of them the
        // offer outlasts the first press and ends after the second, though three cells are still
        // open.
        Assert.Equal(["Cell10", "Cell02", "Cell22", "Cell42", "Cell34"], Offered(app));
        app.Press("Cell34");
        app.Advance(0.2);
        Assert.Equal(["Cell10", "Cell02", "Cell22", "Cell42"], Offered(app));
        app.Press("Cell10");
        app.Advance(0.2);
        Assert.Empty(Offered(app));
    }

    [Fact]
    public void FourLinesAtOnceClimbFourRungs()
    {
        using var app = new TestApp();
        var view = Deal(app, open: [12], ["0", "0", "J", "0", "0"], ["0", "0", "0", "0", "0"]);

        app.Press(view.spinButton);
        app.Press("Cell22");
        app.WaitForText("QUADRUPLE");
        app.WaitFor(() => view.spinButton.Interactable);

        // The centre cell closes its row, its column and both diagonals. Four climbs from the
        // bottom of the ladder pass 10, 20 and 30 and stop at 40.
        Assert.Equal("40", view.payoutTable.winAmountText.Text);
    }

    /// <summary>
    /// Names come in the order of the card's children, which runs row by row, so the expected lists
    /// must too.
    /// </summary>
    private static IEnumerable<string> Offered(TestApp app) =>
        app.Find("Round/Card").Children.Where(cell => cell.Get<Button>() is { Interactable: true }).Select(cell => cell.Name);

    /// <summary>Lays a card numbered 1 to 25 over the title screen, daubed but for the open cells.</summary>
    private static GridloGameView Deal(TestApp app, int[] open, params string[][] spins)
    {
        app.WaitFor("TITLE");
        var root = app.Root.Child("Round").Stretch();
        var view = new GridloGameView(root);
        // The second list holds the indexes already daubed. With only 12 open, everything but
        // Cell22, which carries the number 13, starts daubed.
        view.Card.SetGameGrid([.. Enumerable.Range(1, 25)], [.. Enumerable.Range(0, 25).Except(open)]);
        view.payoutTable.SetPayoutNumbers([60, 50, 40, 30, 20, 10]);
        root.Add(new PlainRound(view, new(spins)));
        return view;
    }

    private sealed class PlainRound(GridloGameView view, Queue<string[]> spins) : BaseGridloGame(view)
    {
        protected override void OnStart()
        {
            base.OnStart();
            (isAutoDaub, resetCounter) = (true, 1);
            StartRoutine(SetupHopperBals(spins.Count + 1, HopperBallType.REGULAR));
        }

        protected override IEnumerator GenerateReelSetNumbers()
        {
            resetCounter = 1;
            // The symbols must be in place before CheckMatches runs. A test that spins more often
            // than it scripted fails here on the empty queue.
            yield return SetReelSetNumbers(spins.Dequeue());
            yield return Wait.Seconds(0.3);
            CheckMatches();
        }

        protected override void SetExtraSpinPrice() { }

        protected override void TriggerEndGame() { }
    }
}
