using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Store.Sale;
using SkiaSharp;
using static Corvane.GridloVantry.Lobby.LobbyLayout;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The grid's scroll view and its two sections, which slide under the tabs and the right bar.</summary>
internal sealed class GameGridView
{
    private const float Gutter = 34, TitleHeight = 322, ShadeWidth = 300, ShadeFadeIn = 120;

    /// <summary>Any larger, and a tile would stick out above and below the right bar as it passes under it.</summary>
    private const float MaxZoom = 1.08f;

    private static readonly Sprite Shade = Sprite.Painted(nameof(GameGridView), (canvas, size) =>
    {
        SKColor[] colors = [Theme.Night.WithAlpha(0.92f), Theme.Night.WithAlpha(0.75f), Theme.Night.WithAlpha(0)];
        using var shader = SKShader.CreateLinearGradient(default, new(size.Width, 0), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    private readonly Node frame, shade, titlePlace, offer;
    private BookendController? title;

    public GameGridView(Node root)
    {
        frame = root.Child("Frame").Stretch(0, TopBarHeight, 0, BottomBarHeight);
        Scroll = frame.AddScrollView("Games", Axes.Horizontal);
        Warmer = Scroll.Node.Add<TileWarmer>();
        Events = new DynamicGridView(Scroll.Content.Child("EventColumns"), Warmer, isEvent: true);
        Games = new DynamicGridView(Scroll.Content.Child("GameColumns"), Warmer, isEvent: false);
        titlePlace = Scroll.Content.Child("EventTitle").Anchored(Anchor.Left);
        offer = PersistentSale.Create(Scroll.Content).Anchored(Anchor.Left, Anchor.Left).Node;
        shade = frame.AddImage("Shade", Shade).Docked(Anchor.Left, ShadeWidth).Node;
        Scroll.Scrolled += DisableOffScreenButtons;
    }

    public ScrollView Scroll { get; }
    public TileWarmer Warmer { get; }
    public DynamicGridView Events { get; }
    public DynamicGridView Games { get; }

    public void ShowTitle(bool show)
    {
        titlePlace.DestroyChildren();
        title = show ? BookendController.Create(titlePlace, "Title", AssetBundleManager.AssetKey.EVENT_LOBBY_TITLE) : null;
    }

    public void FadeOutTitle() => title?.TriggerFadeOut();

    /// <summary>Fits the grid to the screen, and the sections to their columns.</summary>
    public void Arrange()
    {
        var zoom = ZoomFor(ScreenShape.Current);
        Scroll.Scaled(zoom).Node.Size = frame.Rect.Size / zoom;

        Events.Place((TabsWidth + Gutter) / zoom);
        Games.Place(Events.Right);
        titlePlace.At(Events.Middle, TitleHeight);
        offer.X = Games.Right + Gutter / 2;
        Scroll.Content.Size = Scroll.Content.Size with { X = offer.X + offer.Size.X + (RightBarWidth + Gutter) / zoom };
        DisableOffScreenButtons();
    }

    public void DisableOffScreenButtons()
    {
        var (left, right) = (Scroll.Offset, Scroll.Offset + Scroll.ViewLength);
        Events.Cull(left, right);
        Games.Cull(left, right);
        shade.Alpha = Math.Clamp(left / ShadeFadeIn, 0, 1);
    }

    /// <summary>The tiles grow with a canvas that is taller than usual, and shrink on an extra-wide one.</summary>
    private static float ZoomFor(ScreenShape shape) => shape.IsExtraWide
        ? Math.Min(1, shape.GetScaleForAspectRatio() * shape.Widening)
        : Math.Min(MaxZoom, World.Current.Screen.CanvasSize.Y / Screen.ReferenceSize.Y);
}
