namespace Corvane.GridloVantry.Store.Boosters;

/// <summary>A booster's card: its emblem and strength, a bar for the time left, and a row for each pack.</summary>
public sealed class BoosterSkuView
{
    private const float Width = 540, Height = 720;

    private static readonly (BoosterKind Kind, string Name, string Title, string Effect, Gradient Tint)[] Cards =
    [
        (BoosterKind.Piggy, "PiggyBoost", "PIGGY BOOST", "more into your piggy bank", Tint.Pink),
        (BoosterKind.TimedBonus, "BonusBoost", "BONUS BOOST", "off the wait for your bonus", Tint.Teal),
        (BoosterKind.Xp, "XpBoost", "XP BOOST", "more XP on every bet", Tint.Blue),
    ];

    private readonly Node card;
    private readonly Node shop;

    private BoosterSkuView(Node card, string title, string effect)
    {
        this.card = card;
        ActiveBorder = card.AddRig("ActiveBorder", "store/booster-border").Hidden().Node;
        card.AddLabel("Title", title, Styles.Title.Sized(58)).Sized(Width - 60, 80).At(0, 302);
        Icon = card.AddRig("Icon", "store/booster-icon").At(0, 160);
        Strength = card.AddLabel("Strength", "", Styles.Amount.Sized(68)).Sized(Width - 60, 90).At(0, 20);
        card.AddLabel("Effect", effect, Styles.Heading.Sized(30)).Sized(Width - 60, 44).At(0, -38);

        shop = card.Child("Shop");
        ProgressBar = shop.AddWell("Track", 480, 48, Surfaces.Round, Theme.VioletTrim).At(0, -96)
            .AddRig("Progress", "store/booster-progress");
        TimeRemainingText = shop.AddLabel("TimeRemaining", "", Styles.Heading.Sized(28)).Sized(420, 44).At(0, -96);
        Rows = [new(shop, "Top", -182), new(shop, "Bottom", -286)];
        EdgeSparkle = card.AddRig("EdgeSparkle", "store/booster-sparkle");
    }

    public Node ActiveBorder { get; }

    public Rig Icon { get; }

    public Label Strength { get; }

    public Rig ProgressBar { get; }

    public Label TimeRemainingText { get; }

    public List<SkuInfo> Rows { get; }

    public Rig EdgeSparkle { get; }

    public bool IsLocked => !shop.Active;

    public static List<BoosterSku> AddAll(Node page)
    {
        page.AddLabel("Banner", "POWER UP YOUR PLAY!", Styles.Title.Sized(60)).At(0, 358);
        return [.. Cards.Select((kind, place) =>
        {
            var card = page.AddCard(kind.Name, Width, Height, kind.Tint).At((place - 1) * (Width + 28), -54);
            return card.Add(new BoosterSku(kind.Kind, new BoosterSkuView(card, kind.Title, kind.Effect)));
        })];
    }

    public void Lock(string reason)
    {
        shop.Active = false;
        var scrim = card.AddImage("ComingSoon", Surfaces.Box(26)).Tinted(Theme.Night.WithAlpha(0.55f)).Stretch(8);
        scrim.AddImage("Lock", "kit/lock").Sized(140).At(0, -160);
        scrim.AddLabel("Text", reason, Styles.Heading.Sized(42)).Sized(Width - 60, 64).At(0, -274);
    }

    /// <summary>One pack's row. It stays hidden, and so cannot be bought, until it has a pack.</summary>
    public sealed class SkuInfo
    {
        internal SkuInfo(Node parent, string name, float y)
        {
            Node = parent.AddListRow(name, 490, 94).At(0, y).Hidden();
            Duration = Node.AddLabel("Duration", "", Styles.Heading.Sized(36).Left).Sized(160, 60).At(-146, 0);
            VipIcon = Node.AddImage("VipIcon", "kit/diamond").Sized(40).At(-42, 0).Node;
            VipPoints = Node.AddLabel("VipPoints", "", Styles.Caption.Colored(Theme.Sky).Left).Sized(76, 44).At(18, 0);
            Buy = Node.AddButton("Buy", "", Tone.Green).Sized(176, 78).At(148, -1);
        }

        public Node Node { get; }

        public Label Duration { get; }

        public Node VipIcon { get; }

        public Label VipPoints { get; }

        public GlossButton Buy { get; }
    }
}
