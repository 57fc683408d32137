using Corvane.GridloVantry.Progression.Standings;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>
/// Where games are played: a night stage over the lobby lit by the game's own art, the standings bar, and the area
/// between the bars. Until the page shows its first picture the area shows the game's art with a loading sign.
/// </summary>
public sealed class GameStageView
{
    // The stage's picture lies far bigger than the screen and dim behind everything, so a few of its pixels serve.
    private const float StageDetail = 0.25f;

    private static readonly Color StageDimming = new(0.34f, 0.3f, 0.44f);
    private static readonly Color CoverDimming = new(0.62f, 0.58f, 0.7f);

    private readonly Image stageArt;
    private readonly Node cover;
    private readonly Image coverArt;
    private readonly Image coverLogo;
    private readonly Label loadingTitle;
    private readonly Node frame;
    private readonly Node topBand;
    private readonly Node bottomBand;
    private bool isFramed;
    private bool hasGame;
    private bool isLoading;

    public GameStageView(Node root)
    {
        // Over the whole screen and opaque, it hides the lobby behind, which then goes on without being drawn.
        BlackScreenBackground = root.AddImage("BlackScreen", Surfaces.Band(Theme.BarFace)).Blocking().Stretch().Hidden().Node;
        BlackScreenBackground.Add<Cover>();

        // What a game leaves of the stage, on a tall screen or while a dialog hides its page, shows the game's art dimmed.
        // It reaches past the screen so that the picture's rounded corners never show.
        stageArt = BlackScreenBackground.AddImage("Art").Covering().Tinted(StageDimming).Stretch(-300);
        BlackScreenBackground.AddImage("Glow", "kit/glow").Tinted(Theme.Violet.WithAlpha(0.22f)).Stretch(-200);
        BlackScreenBackground.Child("RightStrip").Docked(Anchor.Right, LobbyLayout.RightBarWidth)
            .AddImage("Face", Surfaces.Band(Theme.BarFace)).Stretch(0, LobbyLayout.TopBarHeight, 0, 0)
            .AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(Anchor.Left, 5);
        LeftBar = LeftBarController.Create(root.Child("StandingsBar")
            .Docked(Anchor.Left, LobbyLayout.StandingsBarWidth).Child("Strip").Stretch(0, LobbyLayout.TopBarHeight, 0, 0));
        GameArea = root.Child("GameArea");

        // The game's page is opaque, so what the stage draws beneath it skips the pixels that the page will cover.
        BlackScreenBackground.Add(new Underlay { Beneath = [GameArea] });

        cover = GameArea.Child("Cover", active: false);
        coverArt = cover.AddImage("Art").Covering().Tinted(CoverDimming).Stretch();
        cover.AddImage("Shade", Surfaces.Band(new(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.7f)))).Stretch();
        cover.AddBusyCoin("LoadingCircle", glow: 520).At(0, 60);
        coverLogo = cover.AddImage("Logo").Contained().Sized(620, 240).At(0, -170);
        loadingTitle = cover.AddLabel("Title", "", Styles.Title).Sized(1000, 100).At(0, -140);

        // On a tablet's screen the page gives up some height: bars of lights above and below it frame it in gold.
        frame = root.Child("GameFrame").Stretch(
            LobbyLayout.StandingsBarWidth, LobbyLayout.TopBarHeight, LobbyLayout.RightBarWidth, 0);
        topBand = AddBand("Top", Anchor.Bottom);
        bottomBand = AddBand("Bottom", Anchor.Top);

        FitTo(root.World.Screen);
        root.World.Screen.Resized += () => FitTo(root.World.Screen);
    }

    public Node BlackScreenBackground { get; }

    public Node GameArea { get; }

    public LeftBarController LeftBar { get; }

    /// <summary>The loading sign over the game's art shows until the page has a picture of its own.</summary>
    public bool IsCovered => isLoading;

    /// <summary>Shows the stage, the frame and any loading sign, or hides them.</summary>
    public void SetStageActive(bool active)
    {
        BlackScreenBackground.Active = active;
        Refresh();
    }

    /// <summary>Covers the area with the game's art and the loading sign. Without a logo, the title is written out.</summary>
    public void ShowLoading(string? title, Sprite? art, Sprite? logo)
    {
        (stageArt.Sprite, coverArt.Sprite) = (art?.Softened(StageDetail), art);
        coverLogo.Sprite = logo;
        coverLogo.Node.Active = logo is not null;
        loadingTitle.Text = logo is null ? title ?? "" : "";
        isLoading = hasGame = true;
        Refresh();
    }

    public void HideLoading()
    {
        isLoading = false;
        Refresh();
    }

    /// <summary>Takes the game's art and frame off the stage, which the scripted round uses too.</summary>
    public void EndGame()
    {
        HideLoading();
        stageArt.Sprite = coverArt.Sprite = coverLogo.Sprite = null;
        hasGame = false;
        Refresh();
    }

    private Node AddBand(string name, Vector2 pageSide)
    {
        var band = frame.AddImage(name, Surfaces.Band(Theme.BarFace)).Node;
        band.AddImage("Bulbs", Marquee.Bulbs(0, 1, halo: 18)).Stretch();
        band.AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(pageSide, 6);
        return band;
    }

    // The cover goes with the stage: while the right bar hides the page, the lobby shows beside the bar, not the cover.
    private void Refresh()
    {
        cover.Active = isLoading && BlackScreenBackground.Active;
        frame.Active = BlackScreenBackground.Active && hasGame && isFramed;
    }

    /// <summary>Games are drawn for wide screens, so on a tablet's the area gives up some of its height.</summary>
    private void FitTo(Screen screen)
    {
        var width = screen.CanvasSize.X - LobbyLayout.StandingsBarWidth - LobbyLayout.RightBarWidth;
        var margin = ScreenShape.Current.IsTabletLike ? (width - width / 1.3333334f) * 0.23125f : 0;
        GameArea.Stretch(LobbyLayout.StandingsBarWidth, LobbyLayout.TopBarHeight + margin, LobbyLayout.RightBarWidth, margin);
        topBand.Docked(Anchor.Top, margin);
        bottomBand.Docked(Anchor.Bottom, margin);
        isFramed = margin > 0;
        Refresh();
    }
}
