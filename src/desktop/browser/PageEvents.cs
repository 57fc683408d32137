/*
 * Turns protocol events into calls of the page's listener. The SetUp commands must be sent before
 * the page navigates, so that the watcher is present in its first document. The watcher's reports
 * then arrive as JSON in Runtime.bindingCalled and are told apart by which fields are filled.
 * Whatever is meant for the listener goes through Deliver, which posts it to the world and drops
 * it once the page has closed or failed.
 */
using System.Text.Json;
using Corvane.Engine.WebViews;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>Passes the browser's events, and the reports of watcher.js, to a page's listener on the main thread.</summary>
internal sealed class PageEvents(World world, IPageListener listener, CancellationToken closed)
{
    // The watcher and its binding live in a script world of their own, where the page can neither call nor alter them.
    private const string WatcherWorld = "vantry";
    private const string WatcherFile = "scripts/watcher.js";

    /// <summary>
    /// Read and set only inside posted calls, so it needs no lock.
    /// </summary>
    private bool hasFailed;

    /// <summary>
    /// The binding and the script must name the same world, or the script would not find
    /// reportToApp. The script file is read once, when this type is first used.
    /// </summary>
    public static IReadOnlyList<Command> SetUp { get; } =
    [
        new("Page.enable"),
        new("Runtime.enable"),
        new("Runtime.addBinding", new { name = "reportToApp", executionContextName = WatcherWorld }),
        new("Page.addScriptToEvaluateOnNewDocument", new
        {
            source = $"const messageScheme = '{WebMessage.Scheme}';\n" + File.ReadAllText(AssetFolder.PathOf(WatcherFile)),
            worldName = WatcherWorld,
        }),
    ];

    public Cursor Cursor { get; private set; }

    public void Receive(string name, JsonElement data)
    {
        if (name == "Runtime.bindingCalled")
            Receive(JsonSerializer.Deserialize<Report>(data.GetProperty("payload").GetString()!, JsonSerializerOptions.Web)!);
        else if (name == "Page.frameNavigated" && IsErrorPage(data.GetProperty("frame")))
            Fail(PageFailure.NotLoaded, "The address cannot be reached.");
    }

    public void Fail(PageFailure failure, string reason) => Deliver(() =>
    {
        // The first failure to be delivered is the last call the listener gets: a later one, such
        // as the browser dying after a status of 404, finds this set.
        hasFailed = true;
        Log.Warning($"The web view failed: {reason}");
        listener.OnFailed(failure);
    });

    /// <summary>
    /// A frame without a parent is the page itself, so an embedded frame that cannot be reached
    /// does not fail the page.
    /// </summary>
    private static bool IsErrorPage(JsonElement frame) =>
        !frame.TryGetProperty("parentId", out _) && frame.TryGetProperty("unreachableUrl", out _);

    private void Receive(Report report)
    {
        // The order matters: a main frame's 404 is caught as a failure before the case for any
        // status, which reports a finished page. A status from an embedded frame matches neither.
        switch (report)
        {
            case { Address: { } address } when WebMessage.Parse(address, report.Origin, report.IsMainFrame) is { } message:
                Deliver(() => listener.OnMessageReceivedFromWebview(message));
                break;
            case { Status: >= 400, IsMainFrame: true }:
                Fail(PageFailure.NotLoaded, $"The page was answered with status {report.Status}.");
                break;
            case { Status: not null, IsMainFrame: true }:
                Deliver(listener.OnPageFinished);
                break;
            case { Cursor: { } cursor }:
                Cursor = cursor switch { "pointer" => Cursor.Hand, "text" => Cursor.Text, _ => Cursor.Arrow };
                break;
        }
    }

    /// <summary>
    /// The checks run when the call's turn comes, not when it is queued, so one already waiting is
    /// still dropped if the page closes first.
    /// </summary>
    private void Deliver(Action call) => world.Post(() =>
    {
        if (!closed.IsCancellationRequested && !hasFailed)
            call();
    });

    private sealed record Report(string Origin, bool IsMainFrame, string? Address, int? Status, string? Cursor);
}
