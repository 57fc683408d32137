namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The items of the news ticker.</summary>
    public sealed class NewsAPI(GameService service)
    {
        public WebRequestResult TickerNews(Success<List<NewsResponse>>? onSuccess, Failure? onFail) =>
            service.Get("/news/get", onSuccess, onFail);

        public sealed class NewsResponse
        {
            public string? Headline, Action;
        }
    }
}
