using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The column of four buttons, and the framed sheet that slides out from under it over the dimmed lobby.</summary>
public sealed class RightBarView
{
    public const float SheetWidth = LobbyLayout.PanelWidth + 40, SheetHeight = LobbyLayout.PanelHeight + 28;

    private static readonly Vector2 PanelMargin = new((SheetWidth - LobbyLayout.PanelWidth) / 2, (SheetHeight - LobbyLayout.PanelHeight) / 2);

    private const float SlideSeconds = 0.3f;
    private const float OpenX = 10, ClosedX = SheetWidth + LobbyLayout.RightBarWidth + 60;

    // How far the sheet and the column run on to the right, so that neither shows its end, even in an overshoot.
    private const float SheetOverrun = 440, ColumnOverrun = 44;

    // Keeps the column clear of the gold trim that runs down the side of a game.
    private const float Inset = 10;

    // The bottom bar's store button stays in reach of the player.
    private const float StoreButtonHeight = 144;

    // The sheet rests this far above the room's bottom, clear of the top of the store button.
    private const float SheetFloor = StoreButtonHeight + 8 - LobbyLayout.BottomBarHeight;

    private readonly Node room;
    private readonly Node dimming;
    private readonly Node rightSideObject;
    private readonly Image backdrop;
    private readonly Node ButtonBackgroundLobby;
    private readonly Node ButtonBackgroundGame;
    private readonly ColumnLayout ButtonListObject;
    private BarScales scales = new(1, 1, 1, 0, 0);
    private bool isTall;

    public RightBarView(Node bar)
    {
        dimming = bar.Child("Dimming", active: false).Stretch().Faded(0);
        var shade = Theme.Night.WithAlpha(0.45f);
        dimming.AddFill("Shade", shade).Stretch(0, 0, 0, StoreButtonHeight + 60);
        dimming.AddImage("Fade", Surfaces.Band(new(shade, shade.WithAlpha(0))))
            .Docked(Anchor.Bottom, StoreButtonHeight + 60 - LobbyLayout.BottomBarHeight).At(0, LobbyLayout.BottomBarHeight);
        Outside = dimming.AddButton("Outside").Stretch(0, 0, 0, StoreButtonHeight);
        Outside.HasFeedback = false;

        room = bar.Child("Room")
            .Stretch(0, LobbyLayout.TopBarHeight + 14, LobbyLayout.RightBarWidth, LobbyLayout.BottomBarHeight);
        rightSideObject = room.Child("Sheet").Anchored(Anchor.Right, Anchor.Right).At(ClosedX, 0).Sized(SheetWidth, SheetHeight);
        backdrop = rightSideObject.AddImage("Backdrop").Blocking().Stretch(0, 0, -SheetOverrun, 0).Hidden();

        var column = room.AddColumn("Column").Anchored(Anchor.Right, Anchor.Left).Sized(LobbyLayout.RightBarWidth, 0)
            .AutoSized(Axes.Vertical);
        ButtonBackgroundLobby = column.AddImage("Shade", Surfaces.Box(40, blur: 14)).Tinted(Theme.Night.WithAlpha(0.8f))
            .OutOfLayout().Stretch(Inset, -8, -ColumnOverrun, -16).Node;
        ButtonBackgroundGame = column.AddImage("Plaque", Surfaces.Plaque(36)).Blocking().OutOfLayout()
            .Stretch(Inset, 0, -ColumnOverrun, 0).Node;
        ButtonBackgroundLobby.AddImage("Theme").Stretch().Node.Add(new ThemeImageChanger { imageKey = "rightBarLobbyBG" });
        ButtonBackgroundGame.Add(new ThemeImageChanger { imageKey = "rightBarGameBG" });
        ButtonListObject = column.AddColumn("Buttons").Sized(LobbyLayout.RightBarWidth, 0).AutoSized(Axes.Vertical);
    }

    /// <summary>The dimmed lobby beside the open sheet.</summary>
    public Button Outside { get; }

    public Sprite Backdrop { set => backdrop.Sprite = value; }

    public bool ShowsButtonBackgrounds { set => ButtonBackgroundGame.Active = ButtonBackgroundLobby.Active = value; }

    /// <summary>On a tablet-shaped screen, a tall sheet grows to the room's full height, and its panel with it.</summary>
    public bool IsTall
    {
        set
        {
            isTall = value;
            FitSheet();
        }
    }

    public static Button AddInfoButton(Node panel) =>
        panel.AddRoundButton("Info", "kit/info", Tone.Blue, 72).Clicking().Anchored(Anchor.TopRight).At(-66, -70);

    public BarButton AddButton(string name, string rig, string caption) =>
        BarButton.Create(ButtonListObject.Node, name, rig, caption);

    /// <summary>A hidden panel, in a veil that keeps it unseen if it is woken only to fetch something.</summary>
    public Node AddPanel(string name) =>
        rightSideObject.Child($"{name}Veil").Stretch().Faded(0)
            .Child(name, active: false).Stretch(PanelMargin.X, PanelMargin.Y, PanelMargin.X, PanelMargin.Y);

    public Tween SlideIn()
    {
        backdrop.Node.Active = dimming.Active = dimming.TakesInput = true;
        dimming.FadeTo(1, SlideSeconds);
        return rightSideObject.MoveXTo(OpenX, SlideSeconds).With(Ease.OutBack);
    }

    public Tween SlideOut()
    {
        dimming.TakesInput = false;
        dimming.FadeTo(0, SlideSeconds);
        return rightSideObject.MoveXTo(ClosedX, SlideSeconds).Then(() => backdrop.Node.Active = dimming.Active = false);
    }

    public void Arrange(BarScales scales)
    {
        this.scales = scales;
        FitSheet();
        ButtonListObject.Spacing = scales.Spacing;

        // On a tall screen the column grows with the tiles that pass under it.
        var padding = Math.Max(scales.Padding, (room.Rect.Height - SheetHeight) / 3);
        ButtonListObject.Padding = new Insets(Inset + 2, padding, 0, padding);

        // A button fills its cell, so it can be no larger than that.
        var scale = Math.Min(scales.Button, scales.Cell);
        foreach (var button in ButtonListObject.Node.Children)
            button.Scaled(scale).Sized(button.Size.X, BarButton.Height * scales.Cell / scale);
    }

    private void FitSheet()
    {
        var height = room.Rect.Height - SheetFloor;
        var scale = Math.Min(scales.Panel, height / SheetHeight);
        var grows = isTall && ScreenShape.Current.IsTabletLike;
        rightSideObject.Scaled(scale).Sized(SheetWidth, grows ? Math.Max(SheetHeight, height / scale) : SheetHeight);
        rightSideObject.Y = SheetFloor / 2;
    }
}
