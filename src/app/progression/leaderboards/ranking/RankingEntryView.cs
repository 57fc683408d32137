/*
 * Creates the same parts for each shape and leaves their placing to the factories Line, PodiumStep
 * and Card. The private constructor also takes a function from tone to sprite, which Paint calls,
 * so a caller can change the colour without knowing the shape. The ground gets no surface until
 * Paint is called, which RankingEntry does as soon as it is built.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards.Ranking;

/// <summary>The shapes that a player's entry takes: a line, a step of the podium, or a card of the standings bar.</summary>
public sealed class RankingEntryView
{
    private static readonly Tone Silver = new(new(0xf4f7ff, 0xa9b7dd, 0x66739f), Color.Hex(0x2a3157));
    private static readonly Tone Bronze = new(new(0xffc79a, 0xd9783a, 0x93400f), Color.Hex(0x4d1e04));

    // By place.
    private static readonly (Tone Tone, float X, float Height, float Portrait)[] Steps =
        [(Tone.Gold, 0, 210, 132), (Silver, -244, 180, 112), (Bronze, 244, 160, 112)];

    private readonly Image ground;
    /// <summary>
    /// Given null, it must answer the shape's usual look; PodiumStep does that by falling back to
    /// its metal.
    /// </summary>
    private readonly Func<Tone?, Sprite> surface;

    private RankingEntryView(Node parent, string name, float portrait, float textSize, Func<Tone?, Sprite> surface)
    {
        this.surface = surface;
        ground = parent.AddImage(name);
        Picture = PlayerPortrait.Create(ground, portrait);
        RankingText = ground.AddLabel("Rank", "", Styles.Heading);
        NameText = ground.AddLabel("Name", "", Styles.Heading.Sized(textSize) with { MinSize = 26 });
        ChipsWonText = ground.AddLabel("Score", "", Styles.NarrowAmount.Sized(textSize + 6));
    }

    public PlayerPortrait Picture { get; }

    public Label RankingText { get; }

    public Label NameText { get; }

    public Label ChipsWonText { get; }

    /// <summary>
    /// Only a Line with showsGame has one; the other shapes leave it null and RankingEntry skips
    /// it.
    /// </summary>
    public Image? GameLogo { get; private set; }

    public static RankingEntryView Line(Node parent, string name, Vector2 at, float width, bool showsGame = false)
    {
        var view = new RankingEntryView(parent, name, portrait: 80, textSize: 34, tone => Surfaces.Row(tone));
        var line = view.ground.Sized(width, showsGame ? 106 : 98).At(at);
        view.RankingText.Anchored(Anchor.Left).At(56, 0).Sized(88, 70);
        view.Picture.Anchored(Anchor.Left).At(148, 0);
        // In a row 720 wide the name runs from 206 to 466, just where the score begins (720 - 84 -
        // 170). In a win line, 1100 wide, it may reach 526, short of the game logo, which starts
        // at 550 + 124 - 124 = 550.
        view.NameText.Anchored(Anchor.Left, Anchor.Left).At(206, 0).Sized(showsGame ? 320 : 260, 60)
            .Style = view.NameText.Style.Left;
        view.ChipsWonText.Anchored(Anchor.Right, Anchor.Right).At(-84, 0).Sized(170, 60).Style = view.ChipsWonText.Style.Right;
        line.AddImage("Coin", "kit/coin").Wide(48).Anchored(Anchor.Right).At(-48, 0);
        if (showsGame)
            view.GameLogo = line.AddImage("Game").Contained().Sized(248, 96).At(124, 0).Hidden();
        return view;
    }

    /// <summary>The six lines that fill the page of the biggest wins.</summary>
    public static IEnumerable<RankingEntryView> WinLines(Node page) => Enumerable.Range(0, 6)
        .Select(index => Line(page, $"Row{index + 1}", new(0, 240 - 116 * index), width: 1100, showsGame: true));

    /// <summary>Stands on its parent's origin, the winner in the middle.</summary>
    public static RankingEntryView PodiumStep(Node parent, int index)
    {
        // The index is the place less one and must be 0 to 2, or the lookup throws.
        var (metal, x, height, portrait) = Steps[index];
        var view = new RankingEntryView(parent, $"Place{index + 1}", portrait, 28, tone => Surfaces.Gloss(tone ?? metal, 22));
        // The steps stand on one base line, so their heights of 210, 180 and 160 show at the top.
        view.ground.Anchored(Anchor.Center, Anchor.Bottom).At(x, 0).Sized(232, height);
        // The centre is raised by half the portrait less 8, so the portrait dips 8 into the step:
        // 132 / 2 - 8 = 58 for the winner.
        view.Picture.Anchored(Anchor.Top).At(0, portrait / 2 - 8);
        view.RankingText.Anchored(Anchor.Bottom).At(0, height / 2 + 44).Sized(200, 70)
            .Style = Styles.Heading.Sized(height * 0.28f);
        view.NameText.Anchored(Anchor.Bottom).At(0, 80).Sized(212, 42);
        view.ChipsWonText.Anchored(Anchor.Bottom).At(0, 42).Sized(212, 46);
        if (index == 0)
            view.Picture.AddImage("Crown", "kit/crown").Wide(84).At(-44, 70).Rotated(28).Rocking();
        return view;
    }

    public static RankingEntryView Card(Node parent, string name, Vector2 at)
    {
        var view = new RankingEntryView(parent, name, portrait: 76, textSize: 26, tone => Surfaces.Row(tone));
        view.ground.Sized(244, 164).At(at);
        view.RankingText.At(-54, 36).Sized(100, 70).Style = Styles.Heading.Sized(50);
        view.Picture.At(48, 36);
        view.NameText.At(0, -20).Sized(220, 38);
        view.ChipsWonText.At(0, -54).Sized(220, 42);
        return view;
    }

    /// <summary>Without a tone it has its usual colour.</summary>
    public void Paint(Tone? tone) => ground.Sprite = surface(tone);
}
