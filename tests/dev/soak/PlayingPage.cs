/*
 * Plays the part of a game's web page in the soak run. Load fetches the page's address and reports
 * it ready; PlayRound then posts a stake to the sandbox and relays the answer as the provider's
 * messages. Both start a routine and return at once, so a caller watches IsIdle before asking for
 * more.
 */
using System.Text.Json;
using System.Web;
using Corvane.Engine.Net;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Catalogue;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>
/// A game's page without a browser. Like the real one it asks the sandbox for each round, with the token in its address,
/// and tells the app of it in its provider's dialect.
/// </summary>
internal sealed class PlayingPage
{
    private const int PaymentRequired = 402;

    private readonly ScriptedPage page;
    private readonly Game game;
    private readonly PageDialect dialect;
    /// <summary>
    /// Routines are started on a component, which this class is not, so it keeps a node with an
    /// empty one.
    /// </summary>
    private readonly Component runner = new Node(nameof(PlayingPage)).Add(new Runner());
    /// <summary>
    /// The routine started last; null until Load, which keeps IsIdle false until then.
    /// </summary>
    private Routine? doing;

    public PlayingPage(ScriptedPage page)
    {
        this.page = page;
        // In an address with the path /games/lucky/ the segments are "/", "games/" and "lucky/",
        // so index 2 is the game, less its slash.
        game = GameCatalogue.Get(page.Address.Segments[2].TrimEnd('/'));
        dialect = PageDialect.Of(game.Provider);
    }

    public string GameName => game.Name;

    public bool IsIdle => !page.IsClosed && doing is { IsRunning: false };

    public void Load() => doing = runner.StartRoutine(Loading());

    public void PlayRound(bool isHighStake, double seconds)
    {
        // Without user info the comparison is false for every bet. The list is then empty and Min
        // or Max throws, so a player with at least one unlocked stake must be known by now.
        var stakes = game.Bets.Where(bet => bet.MinXp <= App.Instance.UserInfo?.XpLevel).Select(bet => bet.Stake).ToList();
        doing = runner.StartRoutine(Round(isHighStake ? stakes.Max() : stakes.Min(), seconds));
    }

    private IEnumerator Loading()
    {
        var document = WebRequest.Get(page.Address.AbsoluteUri).Send();
        yield return document;
        if (document.Error is not null)
        {
            page.Fail(PageFailure.NotLoaded);
            yield break;
        }

        page.Finish();
        yield return Wait.Seconds(0.5);
        page.Say(ScriptedPage.ReadyInEveryDialect);
    }

    private IEnumerator Round(int bet, double seconds)
    {
        // The query key differs by provider; if the address lacks it, the token is sent as null.
        var token = HttpUtility.ParseQueryString(page.Address.Query)[dialect.SessionKey];
        var body = JsonSerializer.SerializeToUtf8Bytes(new { token, bet });
        var request = new WebRequest("POST", new Uri(page.Address, "round").AbsoluteUri) { Body = body }.Send();
        yield return request;
        if (request.Status == PaymentRequired)
            Say([dialect.OutOfCoins]);
        // An answer that is not a round in JSON ends the routine before any opening message is
        // sent.
        if (Read(request) is not { } round)
            yield break;

        // The answer already holds the win and the balance, so the wait only sets the time between
        // opening and closing messages.
        Say(dialect.Started(round));
        yield return Wait.Seconds(seconds);
        Say(dialect.Ended(round));
    }

    private static PageDialect.Round? Read(WebRequest answer)
    {
        try
        {
            return JsonSerializer.Deserialize<PageDialect.Round>(answer.Bytes, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Each message goes out as a JSON string of its own, in array order.
    /// </summary>
    private void Say(object[] messages) => Array.ForEach(messages, message => page.Say(JsonSerializer.Serialize(message)));

    private sealed class Runner : Component;
}
