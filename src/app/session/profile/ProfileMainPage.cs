/*
 * Builds the main page of the profile, with the account's details above three cards that each
 * carry one button. The texts start empty, and PlayerProfileDialog fills them and picks the
 * badges' skins through the properties. No click is handled here: PlayerProfileDialogView places
 * the three buttons among its action buttons, where their position decides what they do.
 */
namespace Corvane.GridloVantry.Session.Profile;

/// <summary>The account's particulars over three cards, which lead to the store, the VIP club and the boosters.</summary>
public sealed class ProfileMainPage
{
    public ProfileMainPage(Node page)
    {
        // Set first, because AddCard attaches the cards to this property.
        Node = page;
        var particulars = page.AddWell("Particulars", 960, 230).At(0, 253);
        NameText = particulars.AddLabel("Name", "", Styles.Title.Left).At(-130, 54).Sized(620, 84);
        DateText = particulars.AddLabel("Date", "", Styles.Body.Sized(32).Left).At(-130, -18).Sized(620, 46);
        IdText = particulars.AddLabel("Id", "", Styles.Note.Left).At(-130, -66).Sized(620, 40);
        particulars.AddGlow(260, Theme.Gold.WithAlpha(0.5f)).At(330, 24);
        particulars.AddImage("Star", "kit/star").Wide(140).At(330, 30).Rocking(6);
        LevelText = particulars.AddPill("Level", "", Tone.Blue, 64).At(330, -62);

        // Hidden for as long as the game sends no notifications.
        var pushNotifSection = particulars.AddRow("PushNotifications", 16).At(60, -18).Hidden();
        pushNotifSection.AddLabel("Title", "Alerts", Styles.Caption).AutoSized();
        pushNotifSection.AddSwitch("Switch");

        (var coins, Store) = AddCard("Coins", -328, Tint.Amber, "BUY", Tone.Green);
        coins.AddImage("Picture", "kit/coins-5").Wide(230).At(0, 56).Bobbing(4);
        BalanceText = coins.AddLabel("Balance", "", Styles.NarrowAmount).At(0, -78).Sized(270, 64);

        (var vip, Loyalty) = AddCard("VIP", 0, Tint.Pink, "VIEW", Tone.Pink);
        VipOverlaySkelly = vip.AddRig("Badge", "session/vip-badge").At(0, 30);

        (var boosters, Boosters) = AddCard("Boosters", 328, Tint.Blue, "BOOST", Tone.Blue);
        BoosterOverlaySkelly = boosters.AddRig("Badge", "session/booster-badge").At(0, 24);
    }

    public Node Node { get; }

    public Label NameText { get; }

    public Label DateText { get; }

    public Label IdText { get; }

    public Pill LevelText { get; }

    public Label BalanceText { get; }

    /// <summary>
    /// Its skin is the name that ProfileRules.VipSkin works out from the loyalty answer.
    /// </summary>
    public Rig VipOverlaySkelly { get; }

    /// <summary>
    /// Its skin name has one digit for each kind of booster, from ProfileRules.BoosterSkin.
    /// </summary>
    public Rig BoosterOverlaySkelly { get; }

    public Button Store { get; }

    public Button Loyalty { get; }

    public Button Boosters { get; }

    /// <summary>
    /// Returns the button along with the card, so that the constructor can go on filling the card
    /// and keep the button in a property.
    /// </summary>
    private (Node Card, Button Button) AddCard(string title, float x, Gradient tint, string action, Tone tone)
    {
        // Three cards of 304 with two gaps of 24 fill the page's width of 960, hence the callers'
        // offsets of 328, which is 304 + 24. In height, the card's 482, a gap of 24 and the
        // details' 230 make up 736.
        var card = Node.AddCard(title, 304, 482, tint).At(x, -127);
        // The title is also the card's node name; only the label is in capitals, so "Coins" reads
        // "COINS". The invariant form gives the same letters under any system language.
        card.AddLabel("Title", title.ToUpperInvariant(), Styles.Heading.Sized(38)).At(0, 194).Sized(270, 54);
        return (card, card.AddButton("Open", action, tone).At(0, -174).Sized(256, 88));
    }
}
