using System.Text.Json;
using System.Threading.Channels;
using Corvane.Engine.WebViews;
using PuppeteerSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>One tab of the off-screen browser. The main thread queues commands, and a worker sends them in order.</summary>
internal sealed class ChromiumPage : IWebPage
{
    private static readonly TimeSpan ResizeGrace = TimeSpan.FromMilliseconds(300);

    private readonly Channel<Command> commands = Channel.CreateUnbounded<Command>();
    private readonly CancellationTokenSource closed = new();
    private readonly Screencast screencast = new();
    private readonly PageInput input = new();
    private readonly PageEvents events;
    private readonly World world;
    private PageSize size;
    private bool isWatched;

    public ChromiumPage(World world, Task<IBrowser> launch, Uri address, PageSize size, IPageListener listener)
    {
        (this.world, this.size) = (world, size);
        events = new PageEvents(world, listener, closed.Token);
        _ = Task.Run(() => Live(launch, address));
    }

    public LiveSprite Picture => screencast.Picture;

    public Cursor Cursor => events.Cursor;

    public void Evaluate(string script) => Queue(new("Runtime.evaluate", new { expression = script }));

    public void CleanCache() => Queue(new("Network.clearBrowserCache"));

    public void Resize(PageSize size)
    {
        Queue(Viewport(this.size = size));
        _ = AskAgainUntilShown(size);
    }

    public void SetWatched(bool watched) => Queue((isWatched = watched) ? Screencast.Start : Screencast.Stop);

    public void SendPointer(PointerAction action, Vector2 point) => Queue(input.Pointer(action, point));

    public void SendWheel(Vector2 point, Vector2 notches) => Queue(PageInput.Wheel(point, notches));

    public void SendKey(Key key, KeyModifiers modifiers, bool isDown) => Queue(PageInput.Keystroke(key, modifiers, isDown));

    public void SendText(string text) => Queue(new("Input.insertText", new { text }));

    public void Dispose()
    {
        closed.Cancel();
        screencast.Dispose();
    }

    private static Command Viewport(PageSize size) => new(
        "Emulation.setDeviceMetricsOverride",
        new { width = size.Width, height = size.Height, deviceScaleFactor = 1, mobile = false });

    private void Queue(Command command) => commands.Writer.TryWrite(command);

    private async Task Live(Task<IBrowser> launch, Uri address)
    {
        IPage? tab = null;
        try
        {
            tab = await (await launch).NewPageAsync();
            tab.Browser.Disconnected += OnDied;
            var session = await Prepare(tab);
            var navigation = await session.SendAsync("Page.navigate", new { url = address.AbsoluteUri }).WaitAsync(closed.Token);
            if (navigation?.TryGetProperty("errorText", out var error) == true)
                events.Fail(PageFailure.NotLoaded, error.ToString());

            await foreach (var command in commands.Reader.ReadAllAsync(closed.Token))
                command.Post(session);
        }
        catch (Exception problem) when (!closed.IsCancellationRequested)
        {
            events.Fail(
                problem is FileNotFoundException ? PageFailure.NoBrowser
                : tab is { Browser.IsConnected: true } ? PageFailure.NotLoaded
                : PageFailure.BrowserDied,
                problem.Message);
        }
        finally
        {
            if (tab is not null)
            {
                tab.Browser.Disconnected -= OnDied;
                await tab.CloseAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }

    private async Task<ICDPSession> Prepare(IPage tab)
    {
        tab.Error += OnDied;

        // Nobody could see, let alone answer, a window or a prompt of the page's.
        tab.Popup += (_, popup) => popup.PopupPage?.CloseAsync();
        tab.Dialog += (_, prompt) => prompt.Dialog.Dismiss();

        var session = await tab.CreateCDPSessionAsync();
        session.MessageReceived += (_, message) => Dispatch(session, message.MessageID, message.MessageData);
        Command[] setUp =
        [
            .. PageEvents.SetUp,
            new("Emulation.setFocusEmulationEnabled", new { enabled = true }),
            new("Emulation.setDefaultBackgroundColorOverride", new { color = new { r = 5, g = 5, b = 5 } }),
            new("Page.setDownloadBehavior", new { behavior = "deny" }),
            Viewport(size),
        ];
        await Task.WhenAll(setUp.Select(command => session.SendAsync(command.Method, command.Parameters)));
        return session;
    }

    private void Dispatch(ICDPSession session, string name, JsonElement data)
    {
        if (name == Screencast.FrameEvent)
            screencast.Receive(session, data);
        else if (name == "Page.loadEventFired")
            world.Post(Restate);
        else
            events.Receive(name, data);
    }

    /// <summary>The browser refuses commands while it swaps one document for the next, so lasting ones are repeated.</summary>
    private void Restate()
    {
        Resize(size);
        SetWatched(isWatched);
    }

    /// <summary>
    /// Now and then the browser sends no picture of a page at rest after its viewport changed, and the old one would stay,
    /// stretched. Starting the screencast again makes it send the page as it stands.
    /// </summary>
    private async Task AskAgainUntilShown(PageSize wanted)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            await Task.Delay(ResizeGrace, closed.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (closed.IsCancellationRequested || size != wanted || screencast.Shown == wanted)
                return;
            if (isWatched)
                Queue(Screencast.Start);
        }
    }

    private void OnDied(object? sender, EventArgs e) => events.Fail(PageFailure.BrowserDied, "The browser has gone.");
}
