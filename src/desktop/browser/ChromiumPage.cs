using System.Text.Json;
using System.Threading.Channels;
using Corvane.Engine.WebViews;
using PuppeteerSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>One tab of the off-screen browser. The main thread queues commands, and a worker sends them in order.</summary>
internal sealed class ChromiumPage : IWebPage
{
    // The browser now and then drops the last picture of a change: that of a page coming to rest, or the first at a new size.
    // Restarting the screencast makes it send the page as it stands, so that is done once whenever the page falls quiet.
    // Every few seconds the browser also stops running the animation frames of a page that changes all the time, until the
    // screencast is restarted; the spell is short so that such a page is still for a few frames rather than for a third of
    // a second. A page asked for its new size is given longer to repaint between asks.
    private static readonly TimeSpan QuietSpell = TimeSpan.FromMilliseconds(100), RepaintSpell = TimeSpan.FromMilliseconds(300);
    private const int AsksForNewSize = 10;

    private readonly Channel<Command> commands = Channel.CreateUnbounded<Command>();
    private readonly CancellationTokenSource closed = new();
    private readonly Screencast screencast = new();
    private readonly PageInput input = new();
    private readonly PageEvents events;
    private readonly World world;
    private readonly Timer quiet;
    private PageSize size;
    private bool isWatched;
    private int framesSinceAsked = 1;
    private int asksForNewSize;

    public ChromiumPage(World world, Task<IBrowser> launch, Uri address, PageSize size, IPageListener listener)
    {
        (this.world, this.size) = (world, size);
        events = new PageEvents(world, listener, closed.Token);
        quiet = new Timer(_ => world.Post(AskAgainIfQuiet));
        screencast.Shown += OnShown;
        _ = Task.Run(() => Live(launch, address));
    }

    public LiveSprite Picture => screencast.Picture;

    public Cursor Cursor => events.Cursor;

    public void Evaluate(string script) => Queue(new("Runtime.evaluate", new { expression = script }));

    public void CleanCache() => Queue(new("Network.clearBrowserCache"));

    public void Resize(PageSize size)
    {
        Queue(Viewport(this.size = size));
        asksForNewSize = AsksForNewSize;
        quiet.Change(RepaintSpell, Timeout.InfiniteTimeSpan);
    }

    public void SetWatched(bool watched) => Queue((isWatched = watched) ? Screencast.Start : Screencast.Stop);

    public void SendPointer(PointerAction action, Vector2 point) => Queue(input.Pointer(action, point));

    public void SendWheel(Vector2 point, Vector2 notches) => Queue(PageInput.Wheel(point, notches));

    public void SendKey(Key key, KeyModifiers modifiers, bool isDown) => Queue(PageInput.Keystroke(key, modifiers, isDown));

    public void SendText(string text) => Queue(new("Input.insertText", new { text }));

    public void Dispose()
    {
        closed.Cancel();
        quiet.Dispose();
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

    private void OnShown()
    {
        Interlocked.Increment(ref framesSinceAsked);

        // The size asked for is read here off the main thread; a torn read would only choose the other spell once. A picture
        // decoded as the page closes finds the timer gone, and there is nothing left to ask for.
        try
        {
            quiet.Change(screencast.ShownSize == size ? QuietSpell : RepaintSpell, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException) when (closed.IsCancellationRequested)
        {
        }
    }

    /// <summary>Asks again once after the page's own pictures, and a few times more while none has its new size.</summary>
    private void AskAgainIfQuiet()
    {
        var isStale = screencast.ShownSize != size && asksForNewSize-- > 0;
        if (closed.IsCancellationRequested || !isWatched || (Volatile.Read(ref framesSinceAsked) < 2 && !isStale))
            return;

        Volatile.Write(ref framesSinceAsked, 0);
        Queue(Screencast.Stop);
        Queue(Screencast.Start);
        if (isStale)
            quiet.Change(RepaintSpell, Timeout.InfiniteTimeSpan);
    }

    private void OnDied(object? sender, EventArgs e) => events.Fail(PageFailure.BrowserDied, "The browser has gone.");
}
