/*
 * Stands in for a web page in both directions. Calls from the app are stored in properties for a
 * test to read, or do nothing, as with pointer and key input. Finish, Fail, Say and SayFrom go the
 * other way, to the listener, until the page is disposed.
 */
using Corvane.Engine.WebViews;

namespace Corvane.GridloVantry.Harness;

/// <summary>A page of the <see cref="ScriptedBrowser"/>: it records what the app does to it and speaks when told to.</summary>
public sealed class ScriptedPage(Uri address, PageSize size, IPageListener listener) : IWebPage
{
    public const string ReadyInEveryDialect =
        """{"name":"gameReady","event":"loaded","id":"GAME_LOADED","type":"gameReady","data":{}}""";

    public Uri Address => address;

    public PageSize Size { get; private set; } = size;

    public bool IsWatched { get; private set; }

    public bool IsClosed { get; private set; }

    public List<string> Scripts { get; } = [];

    public LiveSprite Picture { get; } = new();

    public Cursor Cursor => Cursor.Arrow;

    /// <summary>
    /// Null once the page is closed, so whatever a test makes it say afterwards is dropped without
    /// an error.
    /// </summary>
    private IPageListener? Listener => IsClosed ? null : listener;

    public void Finish() => Listener?.OnPageFinished();

    public void Fail(PageFailure failure) => Listener?.OnFailed(failure);

    /// <summary>Hands the app one batch of JSON messages, as the bridge would.</summary>
    public void Say(params string[] messages) => SayFrom(address.GetLeftPart(UriPartial.Authority), isMainFrame: true, messages);

    public void SayFrom(string origin, bool isMainFrame, params string[] messages)
    {
        // Messages are joined as raw JSON, so each must be valid by itself: {"a":1} gives
        // {"eventJson":[{"a":1}]}. Escaping keeps characters such as & and # from breaking up the
        // query.
        var batch = Uri.EscapeDataString($$"""{"eventJson":[{{string.Join(", ", messages)}}]}""");
        Listener?.OnMessageReceivedFromWebview(
            WebMessage.Parse($"{WebMessage.Scheme}://event?data={batch}", origin, isMainFrame)!);
    }

    void IWebPage.Evaluate(string script) => Scripts.Add(script);

    void IWebPage.Resize(PageSize size) => Size = size;

    void IWebPage.SetWatched(bool watched) => IsWatched = watched;

    void IWebPage.CleanCache() { }

    void IWebPage.SendPointer(PointerAction action, Vector2 point) { }

    void IWebPage.SendWheel(Vector2 point, Vector2 notches) { }

    void IWebPage.SendKey(Key key, KeyModifiers modifiers, bool isDown) { }

    void IWebPage.SendText(string text) { }

    void IDisposable.Dispose() => IsClosed = true;
}
