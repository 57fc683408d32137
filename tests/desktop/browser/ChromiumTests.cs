/*
 * Runs real pages in the installed browser and checks drawing, input, messages, failures and
 * clean-up. BrowserBench serves the page and opens the view; a page answers by calling say, which
 * the bench hands back in order through Next and Ask. The browser works in its own process, so
 * pictures and failures are waited for instead of being asserted at once. Only the last test needs
 * no browser, as it just searches folders.
 */
using System.Diagnostics;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Harness;
using SkiaSharp;

namespace Vantry.Tests.Desktop.Browser;

public sealed class ChromiumTests
{
    [Fact]
    public void A_page_is_drawn_takes_input_follows_the_window_and_runs_while_hidden()
    {
        using var bench = new BrowserBench();
        var world = bench.World;
        // The alert would hold up the page's script for good unless the browser side dismisses it,
        // and then the clicks below would not be answered.
        bench.Open("""
            <body style="margin: 0; height: 100vh; background: lime; cursor: pointer">
            <script>
                onclick = e => say(`${Math.round(100 * e.x / innerWidth)},${Math.round(100 * e.y / innerHeight)}`);
                onkeydown = e => say(e.code);
                alert('Nobody can answer this.');
            </script>
            """);
        // Waiting for the colour makes sure that a picture has arrived before input is sent.
        world.WaitForBrowser(() => IsGreen(0.2f, 0.3f) && IsGreen(0.8f, 0.7f));

        // More than two, since a message that is not intercepted stops the page's clicks after the second.
        foreach (var percent in (int[])[10, 25, 50, 90])
        {
            world.PressPage(percent / 100f, 0.25f);
            Assert.Equal($"{percent},25", bench.Next());
        }

        Assert.Equal(Cursor.Hand, bench.View.Cursor);
        world.PressKey(Key.Space);
        Assert.Equal("Space", bench.Next());

        world.World.Screen.Resize(1920, 1080);
        // The view is stretched with a margin of 300 on every side, so 1920 by 1080 leaves 1320 by
        // 480. The page itself must agree, or clicks would land in the wrong place.
        world.WaitForBrowser(() => bench.View.Node.Children[0].Get<Image>()!.Sprite!.Size == new Vector2(1320, 480));
        Assert.Equal("1320x480", bench.Ask("`${innerWidth}x${innerHeight}`"));

        bench.View.Node.Active = false;
        // A page that the browser considers hidden gets no animation frames, so the answer proves
        // that it keeps running while its node is inactive.
        bench.View.Evaluate("document.body.style.background = 'red'; requestAnimationFrame(() => say('still running'))");
        Assert.Equal("still running", bench.Next());
        bench.View.Node.Active = true;
        world.WaitForBrowser(() => IsRed(0.5f, 0.5f));

        // A warm browser loads a page so soon that the first request for its pictures can be refused.
        bench.Open("<body style='background: lime'>");
        world.WaitForBrowser(() => IsGreen(0.5f, 0.5f));

        // Pictures that come faster than they are decoded may be skipped, but never the last one.
        bench.View.Evaluate("""
            const flash = left => {
                document.body.style.background = left ? `rgb(${8 * left}, 0, 255)` : 'red';
                if (left) requestAnimationFrame(() => flash(left - 1));
            };
            flash(30);
            """);
        // The flashing colours run from rgb(240, 0, 255) to rgb(8, 0, 255). Their full blue fails
        // IsRed, so only the final picture can end the wait.
        world.WaitForBrowser(() => IsRed(0.5f, 0.5f));

        bool IsGreen(float x, float y) => ColorAt(x, y) is { Green: > 240, Red: < 15 };

        // Pictures arrive as JPEG, which shifts colours slightly, hence limits instead of exact
        // values.
        bool IsRed(float x, float y) => ColorAt(x, y) is { Red: > 240, Green: < 15, Blue: < 15 };

        SKColor ColorAt(float x, float y)
        {
            using var picture = world.Capture();
            return picture.GetPixel((int)(picture.Width * x), (int)(picture.Height * y));
        }
    }

    [Fact]
    public void Addresses_and_messages_arrive_intact_and_name_their_frame()
    {
        using var bench = new BrowserBench();
        // The token must be decoded exactly once: %2525 becomes %25, and a second round would
        // leave a bare percent sign.
        bench.Open("<iframe srcdoc='inner'></iframe>", new Uri(bench.Address, "?token=a%2bb%26c%2525"));

        Assert.Equal("a+b&c%25", bench.Ask("new URLSearchParams(location.search).get('token')"));
        Assert.Equal("undefined", bench.Ask("typeof reportToApp"));
        Assert.All(bench.Messages, message => Assert.True(message.IsFromMainFrame));
        Assert.Equal(bench.Address, new Uri(bench.Messages[0].Origin));

        // Moving the inner frame, not the page, makes the message come from the frame, even though
        // the page's script started it.
        bench.View.Evaluate($"frames[0].location.href = '{WebMessage.Scheme}://event?data=forged'");
        Assert.False(bench.NextMessage().IsFromMainFrame);
    }

    [Fact]
    public void Failures_are_reported_the_next_page_works_and_no_browser_is_left()
    {
        Process last;
        using (var bench = new BrowserBench())
        {
            // The first address answers with status 503 and a readable page, which still counts as
            // not loaded. The second has no server behind it.
            foreach (var address in (Uri[])[new(bench.Address, "/broken"), new("http://127.0.0.1:1/")])
            {
                bench.Open("", address);
                Assert.Equal(PageFailure.NotLoaded, bench.Failure);
            }

            bench.Open("");
            // After the kill, the next Open has to start a new browser by itself.
            bench.Browser.Process!.Kill();
            bench.World.WaitForBrowser(() => bench.Failure == PageFailure.BrowserDied);

            bench.Open("");
            Assert.Equal("2", bench.Ask("1 + 1"));
            // Fetched while the browser is alive, so that its end can still be checked once the
            // bench has been disposed.
            last = Process.GetProcessById(bench.Browser.Process!.Id);
        }

        Assert.True(last.HasExited);
    }

    [Fact]
    public void Without_a_browser_a_page_says_so()
    {
        using var bench = new BrowserBench();
        // The finder returns null, as on a machine without a browser. It must be in place before
        // Open, which asks the world for its browser.
        bench.World.World.Services.Add<IWebBrowser>(new Chromium(bench.World.World, bench.World.DataFolder, () => null)).Warm();

        bench.Open("");

        Assert.Equal(PageFailure.NoBrowser, bench.Failure);
    }

    [Fact]
    public void A_chosen_browser_is_the_only_one_tried()
    {
        using var folder = new TempFolder();
        var (usual, special) = (Path.Combine(folder.Path, "google-chrome"), Path.Combine(folder.Path, "special"));
        File.WriteAllText(usual, "");
        File.WriteAllText(special, "");

        Assert.Equal(usual, BrowserFinder.Find(null, folder.Path));
        Assert.Equal(special, BrowserFinder.Find("special", folder.Path));
        Assert.Equal(special, BrowserFinder.Find(special, ""));
        // A name that is not found gives null, although the usual browser lies in the same folder.
        Assert.Null(BrowserFinder.Find("missing", folder.Path));
    }
}
