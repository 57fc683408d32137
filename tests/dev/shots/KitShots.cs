/*
 * Builds a sheet of the kit's parts in an empty world, then lays effects over that same sheet for
 * a second picture. The sheet is a framed dialog whose constructor adds everything to its panel,
 * with helpers for the rows of cards, buttons and small parts. Values are fixed, so a change in a
 * picture comes from the kit.
 */
using Corvane.GridloVantry.Kit;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A sheet of the kit's parts, to judge them side by side and to see how each is asked for.</summary>
public sealed class KitShots() : Scenario("kit", "kit-effects")
{
    protected override void Play()
    {
        var world = StartWorld();
        world.Root.AddBackdrop();
        // The instance can be dropped, because its parts hang on the node passed in.
        _ = new Sheet(world.Root.Child("Sheet").Stretch());
        Shoot(world, "kit");

        world.Root.AddScrim().AddCoinShower();
        var prize = world.Root.AddShowcase("Prize", "kit/trophy", 420);
        // Gives the shower and the showcase time to get going before the throws, which are then
        // caught 0.45 seconds into their flight.
        world.Advance(1.5);
        prize.ThrowCoins();
        prize.ThrowConfetti();
        Shoot(world, "kit-effects", after: 0.45);
    }

    /// <summary>
    /// Derives from the framed dialog to show the frame itself and to reach its panel.
    /// </summary>
    private sealed class Sheet : FramedDialogView
    {
        public Sheet(Node root) : base(root, title: "The Kit", width: 1780, height: 950)
        {
            // The panel has two columns, centred near x = -290 and x = 570; a part's position is
            // set against these.
            Panel.AddLabel("Headline", "50% MORE COINS ON EVERY PACK!", Styles.Title).At(-290, 360);
            AddCards(Panel.AddRow("Cards", 20).At(-290, 70));
            AddButtons(Panel.AddRow("Buttons", 18).At(-290, -220));
            AddSmallParts(Panel.AddRow("Small", 24).At(-290, -315));
            Panel.AddProgressBar("Points", Tone.Gold, 620).At(-520, -402).Value = 0.66f;
            var level = Panel.AddProgressBar("Level", Tone.Blue, 420).At(40, -402);
            (level.Value, level.Text) = (0.4f, "LEVEL 12");

            var list = Panel.AddList("Ranks", 520, 330, at: new(570, 220));
            for (var place = 1; place <= 8; place++)
            {
                var row = list.Content.AddListRow($"Row{place}", 460, 80, place == 2 ? Tone.Pink : null);
                row.AddLabel("Place", $"#{place}", Styles.Heading.Sized(34)).At(-170, 0);
                // Whole-number division gives falling amounts of different lengths: 900,000 for
                // place 1, 450,000 for 2, 128,571 for 7 and 112,500 for 8.
                row.AddCoinAmount("Prize", 900_000 / place, 34).At(90, 0);
            }

            Panel.AddField("Name", "Your name", 520).At(570, -10);
            var plaque = Panel.AddPlaque("Options", 520, 350).At(570, -250);
            plaque.AddSwitch("Music", isOn: true).At(-140, 110);
            plaque.AddSwitch("Sound").At(50, 110);
            plaque.AddLabel("Body", "Running text wraps, and shrinks if it must.", Styles.Body.Sized(30)).Sized(440, 90)
                    .At(0, 10);
            plaque.AddLink("Terms", "Terms of Service").At(-70, -72);
            plaque.AddPageDots("Pages", 4).At(-70, -128);
            plaque.AddSpinner(size: 100).At(170, -100);
        }

        private static void AddCards(IPlaceable row)
        {
            Gradient[] tints = [Tint.Blue, Tint.Teal, Tint.Pink, Tint.Red];
            foreach (var (index, tint) in tints.Index())
            {
                // The first two cards get the sky trim and the last two the gold, so both show
                // side by side; only the pink one glows.
                var trim = index < 2 ? Theme.SkyTrim : Theme.GoldTrim;
                var card = row.AddCard($"Card{index}", 258, 450, tint, trim, glow: tint == Tint.Pink ? Theme.Pink : null);
                card.AddImage("Coins", $"kit/coins-{index + 3}").Wide(230).At(0, 70);
                // Each shift by two more bits multiplies by four: 150,000, 600,000, 2,400,000 and
                // 9,600,000. This tries the label with both short and long numbers.
                card.AddLabel("Amount", Format.Number(150_000 << (index * 2)), Styles.NarrowAmount).At(0, -82);
                card.AddButton("Buy", "$9.99", Tone.Green).Sized(210, 82).At(0, -164);
            }

            // Picks cards by their place among the row's children, so this must run after the
            // loop, and a change in the order of tints moves the tags to other cards.
            row.Node.Children[0].AddBurst("Sale", "SALE").Anchored(Anchor.TopLeft).At(24, -20);
            row.Node.Children[2].AddPill("Tag", "POPULAR", Tone.Pink).Anchored(Anchor.Top);
            row.Node.Children[3].AddPill("Tag", "BEST VALUE", Tone.Gold).Anchored(Anchor.Top);
        }

        private static void AddButtons(IPlaceable row)
        {
            row.AddButton("Collect", "COLLECT", Tone.Pink).WithIcon("kit/coin").Sized(290, 86);
            row.AddButton("Free", "FREE COINS", Tone.Blue).Sized(290, 86);
            row.AddButton("Gold", "SPIN", Tone.Gold).Sized(220, 86);
            // Made like the others and then switched off, to show how a button looks when it can't
            // be pressed.
            row.AddButton("Off", "LOCKED", Tone.Green).Sized(238, 86).Interactable = false;
        }

        /// <summary>
        /// Each button gets a different icon, and the timer's text is fixed, so nothing here runs
        /// down between pictures.
        /// </summary>
        private static void AddSmallParts(IPlaceable row)
        {
            row.AddIconButton("Home", "kit/home", Tone.Dim, 72);
            row.AddIconButton("Settings", "kit/gear", Tone.Dim, 72);
            row.AddRoundButton("Help", "kit/question", Tone.Blue, 72);
            row.AddRoundButton("Next", "kit/arrow-right", Tone.Green, 72);
            row.AddPill("Timer", "04:12:09", Tone.Blue);
            row.AddCoinAmount("Balance", 1_284_500, 48);
        }
    }
}
