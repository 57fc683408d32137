using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Harness;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vantry.Tests.Desktop.Browser;

/// <summary>A web view on the installed browser, with a server for the test's page and a record of what it reports.</summary>
internal sealed class BrowserBench : IPageListener, IDisposable
{
    private readonly List<WebApplication> servers = [];
    private string html = "";
    private int heard;

    public BrowserBench()
    {
        Address = Serve();
        World = new TestWorld(new() { RealBrowser = true });
    }

    public TestWorld World { get; }

    public Chromium Browser => (Chromium)World.World.Services.Get<IWebBrowser>();

    public Uri Address { get; }

    /// <summary>What "/frame" shows, on every server of the bench.</summary>
    public string FrameBody { get; set; } = "";

    public WebView View { get; private set; } = null!;

    public List<WebMessage> Messages { get; } = [];

    public PageFailure? Failure { get; private set; }

    private bool HasFinished { get; set; }

    /// <summary>Opens a page whose script can <c>say(text)</c> to the test, and waits until it has loaded or failed.</summary>
    public void Open(string body, Uri? address = null)
    {
        html = $"<script>say = t => location.href = '{WebMessage.Scheme}://say?data=' + encodeURIComponent(t)</script>{body}";
        (HasFinished, Failure) = (false, null);
        View?.Close();
        View = new Node("WebView").Stretch(300).Add(new WebView(address ?? Address, this));
        World.WaitForBrowser(() => HasFinished || Failure is not null);
    }

    public WebMessage NextMessage()
    {
        World.WaitForBrowser(() => Messages.Count > heard);
        return Messages[heard++];
    }

    public string Next() => NextMessage().Args["data"];

    public string Ask(string expression)
    {
        View.Evaluate($"say({expression})");
        return Next();
    }

    /// <summary>Starts one more server on a port of its own, serving as the first does: for frames of another origin.</summary>
    public Uri Serve(string host = "127.0.0.1")
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls($"http://{host}:0");
        builder.Services.AddRoutingCore();
        var server = builder.Build();
        server.MapGet("/", () => Results.Content(html, "text/html; charset=utf-8"));
        server.MapGet("/frame", () => Results.Content(FrameBody, "text/html; charset=utf-8"));
        server.MapGet("/broken", () => Results.Content("<h1>Sorry</h1>", "text/html", statusCode: 503));
        server.Start();
        servers.Add(server);
        return new(server.Urls.Single());
    }

    public void Dispose()
    {
        World.Dispose();
        foreach (IDisposable server in servers)
            server.Dispose();
    }

    void IPageListener.OnPageFinished() => HasFinished = true;

    void IPageListener.OnMessageReceivedFromWebview(WebMessage message) => Messages.Add(message);

    void IPageListener.OnFailed(PageFailure failure) => Failure = failure;
}
