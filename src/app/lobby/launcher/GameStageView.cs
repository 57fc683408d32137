using Corvane.GridloVantry.Progression.Standings;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Where games are played: a dark screen over the lobby, the standings bar, and the area between the bars.</summary>
public sealed class GameStageView
{
    private readonly Node loadingCircle;
    private readonly Label loadingTitle;

    public GameStageView(Node root)
    {
        BlackScreenBackground = root.AddFill("BlackScreen", Color.Hex(0x050505)).Blocking().Stretch().Hidden().Node;
        BlackScreenBackground.AddImage("Glow", "kit/glow").Tinted(Theme.Violet.WithAlpha(0.22f)).Stretch(-200);
        BlackScreenBackground.Child("RightStrip").Docked(Anchor.Right, LobbyLayout.RightBarWidth)
            .AddImage("Face", Surfaces.Band(Theme.BarFace)).Stretch(0, LobbyLayout.TopBarHeight, 0, 0)
            .AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(Anchor.Left, 5);
        LeftBar = LeftBarController.Create(root.Child("StandingsBar")
            .Docked(Anchor.Left, LobbyLayout.StandingsBarWidth).Child("Strip").Stretch(0, LobbyLayout.TopBarHeight, 0, 0));
        GameArea = root.Child("GameArea");

        loadingCircle = GameArea.Child("LoadingCircle", active: false);
        loadingCircle.AddBusyCoin("Busy", glow: 520).At(0, 60);
        loadingTitle = loadingCircle.AddLabel("Title", "", Styles.Title).Sized(1000, 100).At(0, -140);

        FitTo(root.World.Screen);
        root.World.Screen.Resized += () => FitTo(root.World.Screen);
    }

    public Node BlackScreenBackground { get; }

    public Node GameArea { get; }

    public LeftBarController LeftBar { get; }

    public void ShowLoading(string? title)
    {
        loadingTitle.Text = title ?? "";
        loadingCircle.Active = true;
    }

    public void HideLoading() => loadingCircle.Active = false;

    /// <summary>Games are drawn for wide screens, so on a tablet's the area gives up some of its height.</summary>
    private void FitTo(Screen screen)
    {
        var width = screen.CanvasSize.X - LobbyLayout.StandingsBarWidth - LobbyLayout.RightBarWidth;
        var margin = ScreenShape.Current.IsTabletLike ? (width - width / 1.3333334f) * 0.23125f : 0;
        GameArea.Stretch(LobbyLayout.StandingsBarWidth, LobbyLayout.TopBarHeight + margin, LobbyLayout.RightBarWidth, margin);
    }
}
