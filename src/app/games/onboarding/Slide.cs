/*
 * Builds the six pages of the rules, each pairing its text and gradient with a callback that draws
 * a picture under the node it is given. The list is made once, but nothing is drawn until a page's
 * Draw runs. Four pages go through Card, whose ShowCard then changes how chosen cells look; the
 * other two build a hopper or a ladder directly. Card contents, spins and prizes come from
 * TutorialScript.
 */
using Corvane.GridloVantry.Games.Gridlo;
using static Corvane.GridloVantry.Games.Gridlo.GridloGameCellController;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>One page of the rules, illustrated with the pieces of a real round.</summary>
internal sealed record Slide(string Title, string Text, Gradient Tint, Action<Node> Draw)
{
    /// <summary>
    /// Lit cells are column then row, from 0. They point into TutorialScript.Card, so recheck them
    /// and the reel values if that card changes.
    /// </summary>
    public static IReadOnlyList<Slide> tutorialSteps { get; } =
    [
        new("WELCOME!", "Gridlo is bingo with reels. Spin, and each number that matches its column is marked.",
            Kit.Tint.Pink, scene => Card(scene, ["4", "22", "42", "58", "63"]).Light(new(0, 1), new(2, 4), new(4, 2))),
        new("YOUR SPINS", "Each ball is one spin. Collect free spins on the way, and buy extra ones at the end.",
            Kit.Tint.Blue, Balls),
        new("JOKER", "A joker lets you mark any number in the column under it.",
            Kit.Tint.Green, scene => Card(scene, ["8", "J", "31", "55", "62"]).Offer(column: 1)),
        new("SUPER JOKER", "A super joker lets you mark any number on the whole card.",
            Kit.Tint.Violet, scene => Card(scene, ["3", "21", "33", "55", "SJ"]).Offer(column: null)),
        new("GRIDLO!", "Fill a row, a column or a diagonal, and you have a gridlo.",
            Kit.Tint.Red, scene => Card(scene, ["2", "17", "44", "58", "63"]).FillRow(2)),
        new("CLIMB TO WIN", "Every gridlo climbs the ladder. You win the prize of the highest rung you reach!",
            Kit.Tint.Amber, Ladder),
    ];

    private static ShowCard Card(Node scene, string[] reels)
    {
        var table = scene.Child("Table").Scaled(0.8f);
        table.TakesInput = false;
        var card = new GridloCard(table);
        card.Node.At(0, -80);
        card.SetGameGrid(TutorialScript.Card, TutorialScript.PreDaubed);
        // Centres the reels on column 2: column 0 lands two pitches left, column 4 two pitches
        // right. As children of the table they shrink with the card.
        foreach (var (column, value) in reels.Index())
            GridloGameReelCellController.Create(table, column).At((column - 2) * GridloCard.Pitch, 326).SetReelCell(value);
        return new ShowCard(card);
    }

    private static void Balls(Node scene)
    {
        var hopper = new Hopper(scene);
        hopper.Node.Scaled(1.4f).At(0, 66);
        // Filling is a routine, run on the hopper's own Rig, so the hopper's node must carry one
        // by now.
        hopper.Node.Get<Rig>()!.StartRoutine(hopper.Fill(TutorialScript.RegularSpins, BaseGridloGame.HopperBallType.REGULAR));
    }

    private static void Ladder(Node scene)
    {
        foreach (var (index, prize) in TutorialScript.Ladder.Take(7).Index())
        {
            // Prizes run from the top rung down, so index 0 gets the highest number, the ladder's
            // full count.
            var rung = GridloGamePayoutCellController.Create(scene, TutorialScript.Ladder.Count - index);
            rung.Scaled(1.5f).At(0, 276 - index * 84).SetupPrizes(prize);
            // The top two rungs stay uncompleted. The rest complete from the bottom up: index 6
            // after 0.2 seconds, index 2 after 1.
            if (index >= 2)
                rung.Invoke(rung.SetCompleted, (7 - index) * 0.2f);
        }

        scene.AddImage("Coins", "kit/coins-4").Wide(170).At(-252, -282);
        scene.AddImage("MoreCoins", "kit/coins-3").Wide(150).At(258, -290);
    }

    private sealed class ShowCard(GridloCard card)
    {
        public void Light(params CellPosition[] cells) => Array.ForEach(cells, cell => card[cell].SetFakeDaubbaleState());

        /// <summary>
        /// A null column offers the remaining cells of the whole card.
        /// </summary>
        public void Offer(int? column) => card.Remaining(column).ForEach(cell => cell.SetFakeDaubbaleState());

        public void FillRow(int row)
        {
            for (var column = 0; column < CardLines.Size; column++)
            {
                var cell = card[new(column, row)];
                cell.SetDaubState(DaubState.DAUBBED, animate: false);
                // The cell is already daubed without animation, so only this one plays: column 0
                // after 0.3 seconds, column 2 after 0.5.
                cell.Invoke(cell.PlayDaubAnimForGridlo, 0.3f + 0.1f * column);
            }
        }
    }
}
