/*
 * Builds the BOOST page's cards and holds the parts that change later. AddAll turns each row of
 * Cards into a card node, wraps it in a view and attaches a BoosterSku to that node, returning the
 * list in Cards order. Strength, time, durations, points and prices start as empty labels, to be
 * written through the view's properties. The time bar and both pack rows hang under one "Shop"
 * node, so Lock can hide them in a single step and IsLocked can read the state back from it.
 */
namespace Corvane.GridloVantry.Store.Boosters;

/// <summary>A booster's card: its emblem and strength, a bar for the time left, and a row for each pack.</summary>
public sealed class BoosterSkuView
{
    private const float Width = 540, Height = 720;

    /// <summary>
    /// The order here is the order on the page from left to right, and also the order of the list
    /// that AddAll returns.
    /// </summary>
    private static readonly (BoosterKind Kind, string Name, string Title, string Effect, Gradient Tint)[] Cards =
    [
        (BoosterKind.Piggy, "PiggyBoost", "PIGGY BOOST", "more into your piggy bank", Tint.Pink),
        (BoosterKind.TimedBonus, "BonusBoost", "BONUS BOOST", "off the wait for your bonus", Tint.Teal),
        (BoosterKind.Xp, "XpBoost", "XP BOOST", "more XP on every bet", Tint.Blue),
    ];

    private readonly Node card;
    /// <summary>
    /// Doubles as the lock flag: there is no separate field, so switching this node off anywhere
    /// makes IsLocked true.
    /// </summary>
    private readonly Node hideWhenComingSoonActive;

    private BoosterSkuView(Node card, string title, string effect)
    {
        this.card = card;
        activeBorder = card.AddRig("ActiveBorder", "store/booster-border").Hidden().Node;
        card.AddLabel("Title", title, Styles.Title.Sized(58)).Sized(Width - 60, 80).At(0, 302);
        boosterIcon = card.AddRig("Icon", "store/booster-icon").At(0, 160);
        middleTextNumber = card.AddLabel("Strength", "", Styles.Amount.Sized(68)).Sized(Width - 60, 90).At(0, 20);
        card.AddLabel("Effect", effect, Styles.Heading.Sized(30)).Sized(Width - 60, 44).At(0, -38);

        // What is added to this node disappears on Lock. The title, icon, strength and effect are
        // added to the card itself and stay visible.
        hideWhenComingSoonActive = card.Child("Shop");
        progressBar = hideWhenComingSoonActive.AddWell("Track", 480, 48, Surfaces.Round, Theme.VioletTrim).At(0, -96)
            .AddRig("Progress", "store/booster-progress");
        timeRemainingText = hideWhenComingSoonActive.AddLabel("TimeRemaining", "", Styles.Heading.Sized(28))
            .Sized(420, 44).At(0, -96);
        (topRight, bottomRight) = (new(hideWhenComingSoonActive, "Top", -182), new(hideWhenComingSoonActive, "Bottom", -286));
        edgeSparkle = card.AddRig("EdgeSparkle", "store/booster-sparkle");
    }

    public Node activeBorder { get; }

    public Rig boosterIcon { get; }

    public Label middleTextNumber { get; }

    public Rig progressBar { get; }

    public Label timeRemainingText { get; }

    public SkuInfo topRight { get; }

    public SkuInfo bottomRight { get; }

    public Rig edgeSparkle { get; }

    public bool IsLocked => !hideWhenComingSoonActive.Active;

    public static List<BoosterSku> AddAll(Node page)
    {
        page.AddLabel("Banner", "POWER UP YOUR PLAY!", Styles.Title.Sized(60)).At(0, 358);
        return [.. Cards.Select((kind, place) =>
        {
            // Places 0, 1 and 2 land at x = -568, 0 and 568, since 540 + 28 = 568. The 1
            // subtracted is the middle place of three, so a change in the number of Cards needs a
            // new centre here.
            var card = page.AddCard(kind.Name, Width, Height, kind.Tint).At((place - 1) * (Width + 28), -54);
            return card.Add(new BoosterSku(kind.Kind, new BoosterSkuView(card, kind.Title, kind.Effect)));
        })];
    }

    public void Lock(string comingSoonText)
    {
        // Hiding the shop frees the space from y = -96 down to -286, which the padlock at -160 and
        // the text at -274 then fill.
        hideWhenComingSoonActive.Active = false;
        var scrim = card.AddImage("ComingSoon", Surfaces.Box(26)).Tinted(Theme.Night.WithAlpha(0.55f)).Stretch(8);
        scrim.AddImage("Lock", "kit/lock").Sized(140).At(0, -160);
        scrim.AddLabel("Text", comingSoonText, Styles.Heading.Sized(42)).Sized(Width - 60, 64).At(0, -274);
    }

    /// <summary>One pack's row. It stays hidden, and so cannot be bought, until it has a pack.</summary>
    public sealed class SkuInfo
    {
        internal SkuInfo(Node parent, string name, float y)
        {
            Node = parent.AddListRow(name, 490, 94).At(0, y).Hidden();
            duration = Node.AddLabel("Duration", "", Styles.Heading.Sized(36).Left).Sized(160, 60).At(-146, 0);
            vipIcon = Node.AddImage("VipIcon", "kit/diamond").Sized(40).At(-42, 0).Node;
            vipPoints = Node.AddLabel("VipPoints", "", Styles.Caption.Colored(Theme.Sky).Left).Sized(76, 44).At(18, 0);
            Buy = Node.AddButton("Buy", "", Tone.Green).Sized(176, 78).At(148, -1);
        }

        public Node Node { get; }

        public Label duration { get; }

        public Node vipIcon { get; }

        public Label vipPoints { get; }

        public GlossButton Buy { get; }

        /// <summary>
        /// The price is the button's own caption, so writing to it changes the text on Buy.
        /// </summary>
        public Label price => Buy.Label;
    }
}
