/*
 * Fills an empty page node for the loyalty dialogs. AddTierPage puts a tier's badge card on the
 * left and its perks in a column on the right, for the help and the reward dialog;
 * AddProgrammePage builds the help's first page. Both only add children, so a page is replaced
 * rather than refilled.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The pages of the loyalty dialogs, each 1,240 by 540.</summary>
public static class TierPages
{
    /// <summary>
    /// Shared with LoyaltyHelpView, which hangs its lock beside this place. Here X moves the card
    /// and Y moves the badge within it.
    /// </summary>
    public static readonly Vector2 BadgePlace = new(-410, 50);

    private static readonly (string Art, Gradient Tint, string Text)[] WaysToEarn =
    [
        ("kit/star", Tint.Blue, "LEVEL UP"),
        ("onboarding/wheel", Tint.Pink, "COME BACK DAILY"),
        ("kit/coins-5", Tint.Green, "BUY COINS"),
    ];

    extension(Node page)
    {
        /// <summary>A tier's badge beside the list of its perks.</summary>
        public void AddTierPage(int tier, IReadOnlyList<Perk> perks)
        {
            var look = TierLook.Of(tier);
            var card = page.AddCard("Card", 420, 540, look.Light).At(BadgePlace.X, 0);
            card.AddImage("Badge", look.Badge).Wide(360).At(0, BadgePlace.Y).Bobbing().PopIn();
            card.AddSparkles(360, 400);
            card.AddLabel("Tier", TierNames.All[tier].ToUpperInvariant(), Styles.Title.Sized(84)).Sized(380, 110).At(0, -190);

            // Up to four perks keep the full pitch of 138. Six shrink it to 92, so that the column
            // still takes 552 in height, with rows of 80.
            var pitch = Math.Min(138f, 552f / Math.Max(1, perks.Count));
            foreach (var (line, perk) in perks.Index())
            {
                // Centres the column on the page: four perks sit at 207, 69, -69 and -207, the
                // first on top.
                var row = page.AddListRow("Perk", 790, pitch - 12).At(225, ((perks.Count - 1) / 2f - line) * pitch);
                row.AddImage("Picture", perk.Art).Contained().Sized(pitch - 24).At(-322, 0);
                row.AddLabel("Text", perk.Text, Styles.Heading.Sized(34).Left).Sized(620, 60).At(62, 0);
                row.PopIn(0.05f * line);
            }
        }

        /// <summary>How points are earned, and the ladder that they climb.</summary>
        public void AddProgrammePage()
        {
            page.AddLabel("Heading", "EARN VIP POINTS, CLIMB THE TIERS!", Styles.Title.Sized(60)).Sized(1200, 80).At(0, 240);
            foreach (var (place, (art, tint, text)) in WaysToEarn.Index())
            {
                // Places 0, 1 and 2 become -420, 0 and 420, which centres three cards.
                var card = page.AddCard("Way", 390, 270, tint).At((place - 1) * 420, 50).PopIn(0.05f * place);
                card.AddImage("Picture", art).Contained().Sized(170).At(0, 30).Bobbing(5);
                card.AddLabel("Text", text, Styles.Heading.Sized(34)).Sized(360, 50).At(0, -90);
            }

            var ladder = page.AddWell("Ladder", 1230, 180).At(0, -196);
            foreach (var (tier, name) in TierNames.All.Index())
            {
                // 2.5 is the middle of the numbers 0 to 5, so the badges run from -500 to 500.
                // Another count of tiers needs another middle and pitch.
                var badge = ladder.AddImage(name, TierLook.Of(tier).Badge).Wide(124).At((tier - 2.5f) * 200, 18);
                badge.AddLabel("Name", name.ToUpperInvariant(), Styles.Caption).Sized(190, 36).At(0, -78);
            }
        }
    }
}
