using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The panel's four pages and its tabs, which stand at the side, or along the top of a tablet-shaped screen.</summary>
public sealed class LeaderboardPanelView
{
    public const float PageWidth = 1160, PageHeight = 840;

    /// <summary>The pages are drawn for <see cref="NORMAL_SCALE"/>.</summary>
    public const float DEFAULT_SCALE = 0.5f, NORMAL_SCALE = 0.575f, IPAD_SCALE = 0.667f;

    private const float DEFAULT_NOTCH_OFFSET = 132, TopTabsHeight = 110;

    private readonly Node root, navContainer, contentContainer;

    public LeaderboardPanelView(Node panel)
    {
        root = panel.Child("Leaderboards").Stretch();
        contentContainer = root.Child("Pages").Sized(PageWidth, PageHeight);
        navContainer = root.Child("Tabs");
        Tabs =
        [
            new(navContainer, "EVENT", skin: null),
            new(navContainer, "GRIDLO", "Gridlo"),
            new(navContainer, "SLOTS", "Slots"),
            new(navContainer, "BIG WINS", "BiggestWins"),
        ];
    }

    public IReadOnlyList<LeaderboardTab> Tabs { get; }

    /// <summary>The ground of a page or of a ranking over it, for when no event supplies one.</summary>
    public static Sprite PlainGround => Art.Get("leaderboards/page");

    /// <summary>Covers a page with a ground in a thin rim, which stops the pointer.</summary>
    public static Image AddGround(Node page)
    {
        var ground = page.AddImage("Ground", PlainGround).Blocking().Stretch();
        page.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, radius: 28, width: 4)).Stretch();
        return ground;
    }

    /// <summary>A page's title between two of a picture.</summary>
    public static void AddHeading(Node page, string title, string art)
    {
        page.AddLabel("Heading", title, Styles.Title).Sized(620, 90).At(0, 356);
        page.AddImage("LeftEmblem", art).Wide(92).At(-350, 358).Rocking();
        page.AddImage("RightEmblem", art).Wide(92).At(350, 358).Rocking(-3);
    }

    public Node AddPage(string name) => contentContainer.Child(name, active: false).Stretch();

    public void Arrange(bool tabsOnTop, float scale, float notch)
    {
        var (width, height) = (root.Rect.Width, root.Rect.Height);
        var room = height - 24 - (tabsOnTop ? TopTabsHeight : 0);
        var widening = notch > 0 ? 1 : ScreenShape.Current.Widening;
        var zoom = Math.Min(scale * widening / NORMAL_SCALE, Math.Min(room / PageHeight, (width - 24) / PageWidth));
        var shift = DEFAULT_NOTCH_OFFSET - notch;

        root.X = notch > 0 ? 90 + shift : 0;
        contentContainer.Scaled(zoom).At(tabsOnTop ? new(0, -TopTabsHeight / 2) : new Vector2(104 * zoom, 0));
        if (tabsOnTop)
            navContainer.Scaled(1).At(0, (height - TopTabsHeight) / 2 - 10);
        else
            navContainer.Scaled(zoom).At(-586 * zoom + (notch > 0 ? 40 + shift : 0), 0);

        foreach (var (index, tab) in Tabs.Where(tab => tab.Button.Node.Active).Index())
        {
            if (tabsOnTop)
                tab.PlaceOnTop(index);
            else
                tab.PlaceAtSide(index);
        }
    }
}
