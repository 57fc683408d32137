/*
 * Builds the lobby's horizontal scroll view, with an event section, a tall section after it, a
 * title and a sale offer. The constructor only creates the nodes; Arrange sizes and places them,
 * and has to run again when the columns or the screen change. Both scrolling and Arrange lead to
 * DisableOffScreenButtons, which hands the visible range to the two sections. Positions inside the
 * content are unzoomed, so lengths that are fixed on screen are divided by the zoom.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Tabs;
using Corvane.GridloVantry.Store.Sale;
using SkiaSharp;
using static Corvane.GridloVantry.Lobby.LobbyLayout;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The grid's scroll view and its two sections, which slide under the tabs and the right bar.</summary>
internal sealed class GameGridView
{
    private const float Gutter = 34, TitleHeight = 322, ShadeWidth = 300, ShadeFadeIn = 120, OfferFade = 0.2f;

    /// <summary>Any larger, and a tile would stick out above and below the right bar as it passes under it.</summary>
    private const float MaxZoom = 1.2f;

    private static readonly Sprite Shade = Sprite.Painted(nameof(GameGridView), (canvas, size) =>
    {
        // No positions are given, so the colours are spaced evenly: opacity falls from 0.92 at the
        // left edge to 0.75 halfway and 0 at the right.
        SKColor[] colors = [Theme.Night.WithAlpha(0.92f), Theme.Night.WithAlpha(0.75f), Theme.Night.WithAlpha(0)];
        using var shader = SKShader.CreateLinearGradient(default, new(size.Width, 0), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    private readonly Node viewport, shade, titlePlace, offer;
    private BookendController? currentEventTitle;

    public GameGridView(Node root)
    {
        viewport = root.Child("Frame").Stretch(0, TopBarHeight, 0, BottomBarHeight);
        scrollRect = viewport.AddScrollView("Games", Axes.Horizontal);
        Warmer = scrollRect.Node.Add<TileWarmer>();
        eventGridView = new DynamicGridView(scrollRect.Content.Child("EventContentView"), Warmer, isEvent: true);
        tallGridView = new DynamicGridView(scrollRect.Content.Child("TallContentView"), Warmer, isEvent: false);
        titlePlace = scrollRect.Content.Child("EventTitle").Anchored(Anchor.Left);
        offer = PersistentSale.Create(scrollRect.Content).Anchored(Anchor.Left, Anchor.Left).Node;
        shade = viewport.AddImage("Shade", Shade).Docked(Anchor.Left, ShadeWidth).Node;
        scrollRect.Scrolled += DisableOffScreenButtons;
    }

    public ScrollView scrollRect { get; }
    public TileWarmer Warmer { get; }
    public DynamicGridView eventGridView { get; }
    public DynamicGridView tallGridView { get; }

    public void ShowTitle(bool show)
    {
        // Cleared first so that repeated calls do not stack titles. Hiding leaves
        // currentEventTitle null, which makes FadeOutTitle do nothing.
        titlePlace.DestroyChildren();
        currentEventTitle =
            show ? BookendController.Create(titlePlace, "Title", AssetBundleManager.AssetKey.EVENT_LOBBY_TITLE) : null;
    }

    public void FadeOutTitle() => currentEventTitle?.TriggerFadeOut();

    public void ShowOffer(bool show)
    {
        // A fade still running would go on changing the alpha set here.
        offer.KillTweens();
        (offer.Active, offer.Alpha) = (show, show ? 1 : 0);
    }

    public void FadeOutOffer() => offer.FadeTo(0, OfferFade);

    public void FadeInOffer()
    {
        // ShowOffer(false) leaves the node inactive as well as transparent, so a fade alone would
        // show nothing.
        offer.Active = true;
        offer.FadeTo(1, OfferFade);
    }

    /// <summary>Fits the grid to the screen, and the sections to their columns.</summary>
    public void Arrange()
    {
        var zoom = ZoomFor(ScreenShape.Current);
        // The scale undoes the division: a viewport 1200 wide at zoom 1.2 gives a view 1000 wide
        // that still fills 1200 on screen.
        scrollRect.Scaled(zoom).Node.Size = viewport.Rect.Size / zoom;

        eventGridView.SetWidth(start: (TabsWidth + Gutter + iphonexTabScaler.GridShift) / zoom);
        tallGridView.SetWidth(start: eventGridView.Right);
        titlePlace.At(eventGridView.Middle, TitleHeight);
        offer.X = tallGridView.Right + Gutter / 2;
        // The extra room lets the offer scroll clear of the right bar. Its width counts even while
        // it is hidden.
        var end = offer.X + offer.Size.X + (RightBarWidth + Gutter) / zoom;
        scrollRect.Content.Size = scrollRect.Content.Size with { X = end };
        DisableOffScreenButtons();
    }

    public void DisableOffScreenButtons()
    {
        var (left, right) = (scrollRect.Offset, scrollRect.Offset + scrollRect.ViewLength);
        eventGridView.Cull(left, right);
        tallGridView.Cull(left, right);
        // The shade is invisible at offset 0, half strength at 60 and full from 120 on; the clamp
        // also covers a negative offset.
        shade.Alpha = Math.Clamp(left / ShadeFadeIn, 0, 1);
    }

    /// <summary>The tiles grow with a canvas that is taller than usual, and shrink on an extra-wide one.</summary>
    private static float ZoomFor(ScreenShape shape) => shape.IsExtraWide
        ? shape.OnCanvas(shape.GetScaleForAspectRatio())
        : Math.Min(MaxZoom, World.Current.Screen.CanvasSize.Y / Screen.ReferenceSize.Y);
}
