/*
 * Fetches headlines from the news service and feeds them to a HeadlineStrip, which Update then
 * moves each frame. A news change only raises a flag; the fetch waits for the bar to be enabled, a
 * return to the lobby or the right bar's opening.
 */
using Corvane.GridloVantry.Games.Links;

namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>Scrolls the server's headlines past, round and round. It stands still while the bottom bar is hidden.</summary>
public sealed class NewsTicker(HeadlineStrip strip) : Component
{
    private const float UnitsPerSecond = 175, FirstPassWait = 0.5f;

    private bool requiresUpdate;
    private float wait;

    /// <summary>Builds the ticker to fill <paramref name="slot"/>.</summary>
    public static NewsTicker Create(Node slot) => slot.Add(new NewsTicker(new HeadlineStrip(slot)));

    protected override void Start()
    {
        this.Listen<NewsChangeEvent>(() => requiresUpdate = true);
        this.Listen<ReturnToLobbyEvent>(Refresh);
        this.Listen<RightBarOpenEvent>(Refresh);
        Fetch();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // New headlines stand still for half a second before moving. At 175 units a second, a
        // frame of 0.02 seconds moves them 3.5.
        if (wait > 0)
            wait -= World.Time.Delta;
        else
            strip.Scroll(UnitsPerSecond * World.Time.Delta);
    }

    private static Action? ActionOf(NewsAPI.NewsResponse item) =>
        string.IsNullOrEmpty(item.Action) ? null : () => URLHandler.Instance.HandlePayloadDirect(item.Action);

    private void Refresh()
    {
        if (requiresUpdate)
            Fetch();
    }

    private void Fetch() => App.Instance.GameService.News.TickerNews(OnNews, onFail: null);

    private void OnNews(WebRequestResult handle, List<NewsAPI.NewsResponse>? news)
    {
        // A missing list leaves the present headlines running, whereas an empty one clears the
        // strip.
        if (news is null)
            return;

        strip.Show([.. news.OfType<NewsAPI.NewsResponse>().Select(item => (item.Headline ?? "", ActionOf(item)))]);
        wait = FirstPassWait;
    }
}
